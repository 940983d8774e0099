using System.Linq.Expressions;
using System.Reflection;

namespace Brennock;

/// <summary>
/// Copies the saved fields of one record onto another, as a save and a load do many times a second. Texts, numbers and
/// the like are shared, so that copying them costs nothing; lists, arrays and nested records are copied whole, so that a
/// change to one record's list never reaches the other.
/// </summary>
internal static class RecordCopy<T> where T : class
{
    public static readonly Action<T, T> Onto = Build();

    private static Action<T, T> Build()
    {
        var (from, to) = (Expression.Parameter(typeof(T), "from"), Expression.Parameter(typeof(T), "to"));
        var clone = typeof(JsonWrapper).GetMethod(nameof(JsonWrapper.Clone), BindingFlags.NonPublic | BindingFlags.Static)!;
        var copies = JsonWrapper.SavedFields<T>()
            .Select(field => (Expression)Expression.Assign(
                Expression.Field(to, field),
                IsShared(field.FieldType)
                    ? Expression.Field(from, field)
                    : Expression.Call(clone.MakeGenericMethod(field.FieldType), Expression.Field(from, field))))
            .DefaultIfEmpty(Expression.Empty());
        return Expression.Lambda<Action<T, T>>(Expression.Block(copies), from, to).Compile();
    }

    /// <summary>Whether a value of the type cannot change, so that two records may hold the same one.</summary>
    private static bool IsShared(Type type) =>
        Nullable.GetUnderlyingType(type) is { } inner ? IsShared(inner)
        : type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
            || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid);
}
