namespace Underleaf.Battles;

/// <summary>The root of what stands on the map only during a battle or a defence. The mode switch turns it on and off.</summary>
public sealed class Battlefield : Singleton<Battlefield>; // PENDING
