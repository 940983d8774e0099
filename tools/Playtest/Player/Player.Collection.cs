/*
 * Opens two colony screens, waiting until each button holds still.
 */
namespace Underleaf.Playtest;

public sealed partial class Player
{
    public void OpenGacha() => TapWhenReady("egg");

    public void OpenCollection() => TapWhenReady("bugs");
}
