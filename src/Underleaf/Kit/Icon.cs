using Underleaf.Design;

namespace Underleaf.UiKit;

/// <summary>The icons that many screens share. Any other is asked for by its name, such as <c>"icons/gift"</c>.</summary>
public static class Icon
{
    public static Picture Rice => "icons/rice";
    public static Picture Weed => "icons/weed";
    public static Picture Gem => "icons/gem";
    public static Picture Larva => "icons/larva";
    public static Picture Candy => "icons/candy";
    public static Picture Trophy => "icons/trophy";
    public static Picture Clock => "icons/clock";
    public static Picture Power => "icons/power";

    public static Picture Of(ResourceType resource) => resource == ResourceType.Weed ? Weed : Rice;

    public static Picture Of(BugClass bugClass) => bugClass switch
    {
        BugClass.Assassin => "icons/class-assassin",
        BugClass.Archer => "icons/class-archer",
        _ => "icons/class-tanker",
    };
}
