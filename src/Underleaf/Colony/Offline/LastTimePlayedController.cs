using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>Keeps the last-played time fresh while the colony runs, so that only real absences are paid.</summary>
public sealed class LastTimePlayedController : Node
{
    private const float StampInterval = 60;

    protected override void OnStart() => this.DoActionEveryTime(StampInterval, Stamp);

    protected override void OnQuit()
    {
        // The popup pays for the last absence when loading ends. A stamp before that would throw the absence away.
        if (OfflineResourcePopup.Live is not null)
        {
            Stamp();
        }
    }

    private static void Stamp() => NewUserData.Cache.SetLastTimePlayed();
}
