namespace Underleaf.Services;

/// <summary>A service inside the game which, like one across a network, never answers within the asking frame.</summary>
public abstract class LocalService : Node
{
    protected void Later(Action answer) => this.CallWithDelay(answer, 0);
}
