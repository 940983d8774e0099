using System.Collections.Concurrent;

namespace Underleaf.Playtest;

/// <summary>Plays to some screens and takes their pictures. Every class that implements this is part of the gallery.</summary>
public interface IGalleryPage
{
    void Draw(Gallery gallery);
}

/// <summary>A folder of pictures of every screen, popup and fight.</summary>
public sealed class Gallery(string folder)
{
    private readonly ConcurrentQueue<string> layoutFaults = [];

    /// <summary>Takes a picture of the screen and checks its layout.</summary>
    /// <param name="panned">The player has moved the colony's camera, so the world may lie anywhere under the screen.</param>
    public void Add(string name, Player player, bool panned = false)
    {
        player.Shot(Path.Join(folder, name + ".png"));
        foreach (var fault in LayoutCheck.Check(!panned, player.App.Scenes.Root, player.App.Scenes.Persistent))
        {
            layoutFaults.Enqueue($"{name}: {fault}");
        }
    }

    /// <summary>Takes a picture of a sheet that is not a screen of the game, such as the kit laid out.</summary>
    public void AddSheet(string name, Player player, int width, int height) =>
        player.Shot(Path.Join(folder, name + ".png"), width, height);

    /// <summary>Draws the pages whose class names contain <paramref name="only"/>, side by side.</summary>
    public void DrawPages(string only)
    {
        Directory.CreateDirectory(folder);
        var pages = typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryPage)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var failures = new ConcurrentQueue<string>(pages.Count == 0 ? [$"No page is named like {only}."] : []);
        Parallel.ForEach(pages, page =>
        {
            try
            {
                ((IGalleryPage)Activator.CreateInstance(page)!).Draw(this);
            }
            catch (PlayException exception)
            {
                failures.Enqueue($"{page.Name}: {exception.Message}\n{exception.InnerException}");
            }
        });
        if (!layoutFaults.IsEmpty)
        {
            failures.Enqueue($"The layout has {layoutFaults.Count} faults:\n{string.Join('\n', layoutFaults.Order(StringComparer.Ordinal))}");
        }

        if (!failures.IsEmpty)
        {
            throw new PlayException(string.Join('\n', failures));
        }
    }
}
