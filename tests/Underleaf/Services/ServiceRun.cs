/*
 * Sets up a test app with analytics, ads and notifications, and gives tests the means to pass
 * time, close an ad and read back what was logged. The constructor writes the remote file and the
 * player's record before it adds the services, so these start with the values under test. A test
 * then usually calls Started, which lets the formats load, before it asks for an ad.
 */
using System.Text;
using System.Text.Json.Nodes;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Tests;

/// <summary>A run with the services and no game round them.</summary>
public sealed class ServiceRun
{
    public ServiceRun(
        int stage = 0, string? remote = null, Action<NewUserData>? profile = null, LocalAnalytics? analytics = null,
        bool compactsMemory = false)
    {
        // Comes first, since the files and records used below belong to the app it creates.
        Test = new(compactsMemory: compactsMemory);
        if (remote is not null)
        {
            Test.App.Files.Write(RemoteConfig.FileName, Encoding.UTF8.GetBytes(remote));
        }

        Profiles.Campaign(stage);
        var user = NewUserData.Load();
        // Midnight today by the app's clock, so that a profile callback can count back in whole
        // days. The callback runs after this and before the save, and may override it.
        user.FirstPlayDate = Clock.UtcNow.Date.Ticks;
        profile?.Invoke(user);
        user.Save();
        analytics ??= new();
        Ads = new(House);
        Test.App.Scenes.Persistent.With(analytics, House, new FirebaseManager(analytics), Ads, new NotificationPopup());
    }

    public TestApp Test { get; }
    public HouseAds House { get; } = new();
    public AdsManager Ads { get; }
    public bool IsAdUp => CloseButton is not null;
    public bool CanCloseAd => CloseButton?.Active == true;

    /// <summary>
    /// Null while no ad is up. The button can be present but inactive, which is why IsAdUp and
    /// CanCloseAd differ.
    /// </summary>
    private Button? CloseButton => House.FindAll<Button>().Find(button => button.Name == "close-ad");

    /// <summary>
    /// A file not yet written reads as no lines, so tests can compare with an empty list.
    /// </summary>
    public static List<JsonNode> Lines(string file) =>
    [
        .. Encoding.UTF8.GetString(App.Current.Files.Read(file) ?? [])
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!),
    ];

    /// <summary>The analytics file, a line each: "name a=1 b=x" for an event, "name=value" for a property.</summary>
    public static List<string> Sent(string prefix = "") =>
    [
        .. Lines(LocalAnalytics.FileName)
            .Select(line => line["parameters"] is JsonObject parameters
                ? $"{line["event"]} {string.Join(' ', parameters.Select(each => $"{each.Key}={each.Value}"))}"
                : $"{line["property"]}={line["value"]}")
            .Where(line => line.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    /// <summary>Waits until every format has been set up and loaded.</summary>
    public ServiceRun Started()
    {
        // The clock then stands at about 2 seconds, so a following SkipTo needs a later time:
        // SkipTo(100) makes one frame of about 98.
        Test.Wait(2);
        return this;
    }

    /// <summary>Lets time pass in one long frame.</summary>
    public void SkipTo(double secondsSinceStart) => Test.Frame(secondsSinceStart - Time.Real);

    /// <summary>
    /// Fails the test if the ad can't be closed by then. The last 0.3 seconds let the closing take
    /// effect, so the clock ends that much later than asked.
    /// </summary>
    public void CloseAdAfter(double seconds)
    {
        Test.Wait(seconds);
        Assert.True(CloseButton?.Active);
        CloseButton!.Click();
        Test.Wait(0.3);
    }
}
