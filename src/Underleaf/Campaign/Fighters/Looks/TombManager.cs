using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Sets a headstone where a bug has died. They stay until the scene ends.</summary>
public sealed class TombManager : Singleton<TombManager>
{
    private const float RiseTime = 0.3f;

    public void SpawnTomb(Vector2 position, BugClass bugType)
    {
        var tomb = Add(bugType is BugClass.Worker or BugClass.Minion
            ? new Sprite("effects/tomb-small") { Width = 2, Order = 4 }
            : new Sprite("effects/tomb") { Width = 5, Order = 5 });
        var size = tomb.Scale;
        (tomb.Position, tomb.Scale) = (position, size / 2);
        tomb.ScaleTo(size, RiseTime).Eased(Ease.OutBack);
    }
}
