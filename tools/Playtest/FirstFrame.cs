using Underleaf.Services;

namespace Underleaf.Playtest;

/// <summary>
/// The loading screen as a new game's first frame shows it. The game ships it, and its window shows it while the game
/// is being built; a change to that screen's art or layout calls for drawing it again with <c>first-frame</c>.
/// </summary>
public static class FirstFrame
{
    /// <summary>The size of the picture: sharp in a window of up to this height, and little larger on the disk.</summary>
    public const int Width = 720, Height = 1280;

    /// <summary>The file that the game ships, from the root of the sources.</summary>
    public static string Shipped => Path.Join("content", LoadingManager.FirstFrame);

    /// <returns>The picture as a PNG.</returns>
    public static byte[] Draw()
    {
        _ = new Player();
        using var renderer = Renderer.ForPictures();
        return renderer.DrawPng(Width, Height);
    }
}
