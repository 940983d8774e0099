namespace Underleaf.Design;

/// <summary>How a bug's picture is brought to life.</summary>
public enum AnimationType
{
    FrameByFrame,
    Animator,
    Skeletal,
}
