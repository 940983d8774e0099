namespace Underleaf.Engine;

/// <summary>Where the host puts input. All of it is delivered, in order, at the start of the next frame.</summary>
public sealed class InputQueue
{
    internal enum Kind { Down, Move, Up, Wheel, KeyDown, KeyUp, Text }

    /// <summary>Whether a field is waiting for text, so that the host can switch text input on.</summary>
    public bool WantsText => App.Current.Router.Focus is not null;

    internal Queue<Entry> Entries { get; } = [];

    public void PointerDown(Vector2 canvasPoint) => Entries.Enqueue(new(Kind.Down, canvasPoint));

    public void PointerMove(Vector2 canvasPoint) => Entries.Enqueue(new(Kind.Move, canvasPoint));

    public void PointerUp(Vector2 canvasPoint) => Entries.Enqueue(new(Kind.Up, canvasPoint));

    /// <summary>Positive notches turn away from the player: scroll up, zoom in.</summary>
    public void Wheel(float notches) => Entries.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void KeyDown(Key key) => Entries.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => Entries.Enqueue(new(Kind.KeyUp, Key: key));

    public void Text(string text) => Entries.Enqueue(new(Kind.Text, Text: text));

    internal readonly record struct Entry(Kind Kind, Vector2 Point = default, Key Key = default, string? Text = null);
}
