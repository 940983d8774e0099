using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Underleaf.Design;

namespace Underleaf.Tests;

/// <summary>Names that the code and the clips give to pictures and parts: a typo there draws or moves nothing.</summary>
public sealed partial class ArtNameTests
{
    private static readonly Rig[] Fighters =
        [.. Picture.AllNames.Where(name => name.StartsWith("bugs/") || name.StartsWith("bosses/")).Select(Rig.Load)];

    [Fact]
    public void EveryPictureThatTheCodeNamesExists()
    {
        var pictures = Picture.AllNames.ToHashSet();
        var missing = new List<string>();
        foreach (var text in Literals(typeof(Picture), typeof(BaseData<>), typeof(BugsEnum), typeof(Player)))
        {
            // A whole name, or the fixed start of an interpolated one such as $"colony/nest-{level}".
            if (PictureName().IsMatch(text))
            {
                var isStart = text[^1] is '-' or '/';
                if (isStart ? !pictures.Any(picture => picture.StartsWith(text, StringComparison.Ordinal))
                    : !pictures.Contains(text))
                {
                    missing.Add(text);
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryPartThatAClipMovesIsThere()
    {
        // The clips that every rig has, as a rig without clips of its own shows them.
        var shared = Fighters.First(rig => !Content.Exists($"art/{rig.Name}.clips.json")).Clips;
        Assert.All(Fighters, rig =>
        {
            foreach (var (clipName, clip) in rig.Clips)
            {
                var parts = clip.Tracks.SelectMany(track => track.Parts.Split(' ')).Distinct().ToList();

                // A rig's own clip is made for it; a shared one names the parts of every kind of body.
                if (!ReferenceEquals(clip, shared.GetValueOrDefault(clipName)))
                {
                    var lacking = string.Join(", ", parts.Where(part => !rig.HasPart(part)));
                    Assert.True(lacking.Length == 0, $"{rig.Name}'s {clipName} moves {lacking}, which it lacks");
                }

                if (clipName is "walk" or "attack")
                {
                    Assert.True(parts.Any(part => part != "root" && rig.HasPart(part)),
                        $"{rig.Name}'s {clipName} moves none of its parts");
                }

                Assert.All(clip.Tracks, track => Assert.True(
                    new[] { track.Rotate, track.X, track.Y, track.Scale, track.ScaleX, track.ScaleY, track.Alpha }
                        .All(values => values is null || track.Times is null || values.Length == track.Times.Length),
                    $"{rig.Name}'s {clipName} has a track of {track.Parts} whose values and times differ in number"));
            }
        });

        var unknown = shared.Values.SelectMany(clip => clip.Tracks).SelectMany(track => track.Parts.Split(' '))
            .Distinct().Where(part => !Fighters.Any(rig => rig.HasPart(part)));
        Assert.Empty(unknown);
    }

    [GeneratedRegex("^(bosses|bugs|campaign|christmas|colony|effects|flags|icons|ui)/[a-z0-9][a-z0-9/-]*$")]
    private static partial Regex PictureName();

    /// <summary>The string constants of the assemblies that hold the given types.</summary>
    private static IEnumerable<string> Literals(params Type[] inAssemblies)
    {
        foreach (var assembly in inAssemblies.Select(type => type.Assembly.Location).Distinct())
        {
            using var file = new PEReader(File.OpenRead(assembly));
            var metadata = file.GetMetadataReader();
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            {
                yield return metadata.GetUserString(handle);
            }
        }
    }
}
