namespace Underleaf.Records;

/// <summary>Which numbered tutorials are done. The main tutorial keeps its step in the profile instead.</summary>
public sealed class TutorialData : BaseData<TutorialData>
{
    public List<bool> completedTurorial = [];
    public bool isCompletedFirstCampaign;
    public int lastCampaignResult;

    public static void CompletedTutorial(int id)
    {
        var record = Load();
        record.completedTurorial.Resize(Math.Max(record.completedTurorial.Count, id + 1), false);
        record.completedTurorial[id] = true;
        record.Save();
    }

    public static bool CheckCompletedTutorial(int id) => Load().completedTurorial.ElementAtOrDefault(id);
}

/// <summary>The same flags as <see cref="TutorialData"/>, kept as preferences.</summary>
public static class TutorialPreferences
{
    public static void CompleteTutorial(int id, int isComplete) => Preferences.SetInt(KeyOf(id), isComplete);

    public static bool CheckCompletedTutorial(int id) => Preferences.GetInt(KeyOf(id)) == 1;

    public static bool CheckHasCompleteTutorial(int id) => Preferences.HasKey(KeyOf(id));

    private static string KeyOf(int id) => $"complete_tutorial_{id}";
}
