namespace Underleaf.Records;

/// <summary>Migrates the saves the first time a version of the game runs.</summary>
public sealed class VersionChecker : Singleton<VersionChecker>
{
    /// <summary>The versions whose gacha, raid and attack records are carried over as they are.</summary>
    private static readonly ImmutableArray<string> CompatibleVersions = ["1.09", "1.10"];

    public static void CheckVersion()
    {
        var profile = NewUserData.Load();
        if (profile.version == App.Version)
        {
            return;
        }

        if (profile.version is null || !CompatibleVersions.Contains(profile.version))
        {
            GachaData.Delete();
            RareBugAttackData.Replace(new() { firstTime = RareBugAttackData.Load().firstTime });
            UnderAttackDatas.Delete();
        }

        profile.version = App.Version;
        profile.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckVersion();
    }

    protected override void OnStart() => KeepAcrossScenes();
}
