namespace Underleaf.Colony;

/// <summary>What is drawn over what on the map. Equal pictures share an order, so that they are drawn in one batch.</summary>
public static class WorldOrder
{
    public const int Ground = -100;
    public const int Daylight = -95;
    public const int Scenery = -90;
    public const int Clearings = -50;
    public const int Paths = -40;
    public const int NestLeaves = -1;
    public const int Buildings = 0;
    public const int Rings = 10;
    public const int SmallBugs = 20;
    public const int Loads = 21;
    public const int BigBugs = 30;
    public const int Effects = 40;
    public const int Labels = 50;
    public const int Masks = 60;
}
