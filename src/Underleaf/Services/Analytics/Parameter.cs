using System.Text.Json.Nodes;

namespace Underleaf.Services;

/// <summary>A named value of an analytics event: a whole number, a real number or a text.</summary>
public readonly record struct Parameter
{
    public Parameter(string name, long value) => (Name, Value) = (name, value);

    public Parameter(string name, double value) => (Name, Value) = (name, value);

    public Parameter(string name, string value) => (Name, Value) = (name, value);

    /// <summary>A member of an enum travels as its name.</summary>
    public Parameter(string name, Enum value) : this(name, value.ToString()) { }

    public string Name { get; }
    public JsonNode Value { get; }
}
