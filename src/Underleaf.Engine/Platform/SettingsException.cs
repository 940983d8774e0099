namespace Underleaf.Engine;

/// <summary>
/// The installation's <c>settings.json</c> cannot be used as it stands, and starting on it could lose the player's saves.
/// The message is one line that says what to mend.
/// </summary>
public sealed class SettingsException(string message) : Exception(message);
