using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnitV3;
using Underleaf.Scenes;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Underleaf.Tests;

public sealed partial class ArchitectureTests
{
    private static readonly ArchUnitNET.Domain.Architecture TheGame = new ArchLoader().LoadAssembly(typeof(Game).Assembly).Build();

    [Theory]
    [InlineData("Design", "Design")]
    [InlineData("Records", "Design|Records")]
    [InlineData("Services|UiKit", "Design|Records|Services|UiKit")]
    [InlineData("(?!Scenes)\\w+", "(?!Scenes)\\w+")]
    public void ALayerNamesNothingAboveIt(string layer, string allowed) => Types()
        .That().ResideInNamespaceMatching($@"^Underleaf\.({layer})\b")
        .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching($@"^Underleaf\.(?!(Engine|{allowed})\b)")
        .Check(TheGame);

    [Fact]
    public void NoStaticFieldCanChangeExceptTheCurrentAppAndTheCachesOfWhatShips()
    {
        var mutable =
            from assembly in Ours
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && (!field.IsInitOnly || CanChange(field.FieldType, []))
            select $"{FileLocal().Replace(type.Name, "")}.{field.Name}";

        // The run that the thread is in; the numbers of the kinds of per-run values, one for each kind in the whole
        // process; the window's handler of the display's errors, which the display library keeps one of for the whole
        // process; and what is read from the files that ship, or from the code, once for every run, as it is the same.
        string[] allowed =
        [
            "App.current", "PerRunSlots.Taken",
            "DisplayErrors.previous", "DisplayErrors.opening", "DisplayErrors.happened",
            "ArtFile.Files", "AudioClip.Loaded", "Picture.Pictures", "Rig.Rigs", "SceneTree.PhasesByType", "Typeface.Glyphs",
        ];
        Assert.Empty(mutable.Except(allowed));
        Assert.Empty(allowed.Except(mutable));
    }

    [Fact]
    public void EveryFileIsInTheNamespaceOfItsFolder()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Join(root, "Underleaf.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        }

        var astray =
            from folder in new[] { "src", "tools" }
            from file in Directory.EnumerateFiles(Path.Join(root, folder), "*.cs", SearchOption.AllDirectories)
            let path = Path.GetRelativePath(root, file).Replace('\\', '/')
            let declared = File.ReadLines(file).FirstOrDefault(line => line.StartsWith("namespace ", StringComparison.Ordinal))
            where declared is not null && declared != $"namespace {NamespaceOf(path)};"
            select $"{path}: {declared}";

        Assert.Empty(astray);
    }

    /// <summary>
    /// A project's own namespace, and in the game that of the first folder. Two folders hold a class of their own name,
    /// which a namespace of that name would hide.
    /// </summary>
    private static string NamespaceOf(string path) => path.Split('/') switch
    {
        ["tools", "Playtest", ..] => "Underleaf.Playtest",
        ["src", "Underleaf", "Kit", _, ..] => "Underleaf.UiKit",
        ["src", "Underleaf", "Shop", _, ..] => "Underleaf.Shopping",
        ["src", "Underleaf", var feature, _, ..] => $"Underleaf.{feature}",
        [_, var project, ..] => project,
        _ => "",
    };

    /// <summary>Every assembly of the game, the window and the headless player.</summary>
    private static readonly ImmutableArray<Assembly> Ours =
        [typeof(App).Assembly, typeof(LocalData).Assembly, typeof(Game).Assembly, Assembly.Load("Underleaf.Desktop"), typeof(Player).Assembly];

    /// <summary>The start of the name of a type that is seen in its own file only.</summary>
    [GeneratedRegex(@"^<\w+>F[0-9A-F]+__")]
    private static partial Regex FileLocal();

    /// <summary>Whether what a field holds can change, though the field itself cannot.</summary>
    private static bool CanChange(System.Type type, HashSet<System.Type> seen)
    {
        if (type.IsArray)
        {
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
        {
            return CanChange(type.GetGenericArguments()[0], seen);
        }

        if (type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type)
            || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen")
        {
            return false;
        }

        // A collection of our own cannot change when it holds only what cannot, itself and in what it is made from; any
        // other can.
        const BindingFlags Held = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return !Ours.Contains(type.Assembly) || (seen.Add(type)
            && ((type.BaseType is { } parent && CanChange(parent, seen))
                || type.GetFields(Held).Any(field => !field.IsInitOnly || CanChange(field.FieldType, seen))));
    }
}
