using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>An attacking colony's workers and general bugs.</summary>
public sealed class Army
{
    public int enemyAnts;
    public List<Bugs> enemyBugs = [];
}

/// <summary>One general bug as a member of an army.</summary>
public sealed class Bugs()
{
    public string name = "";
    public BugsEnum bugEnum;
    public int level;

    public Bugs(BugsEnum bugEnum, int level) : this() => (this.bugEnum, this.level) = (bugEnum, level);
}
