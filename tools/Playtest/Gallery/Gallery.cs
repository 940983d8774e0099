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
    public void Add(string name, Player player, int width = 540, int height = 960) =>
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
        if (!failures.IsEmpty)
        {
            throw new PlayException(string.Join('\n', failures));
        }
    }
}
