namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>The five silhouettes, one for each job.</summary>
public enum BodyPlan
{
    Warrior,
    Mage,
    Ranger,
    Priest,
    Assassin,
}

/// <summary>Something that is added to a dragon once its body stands: horns, wings, markings, gear.</summary>
public delegate void Part(Workshop shop);

/// <summary>All that makes one dragon's look. The grade, 2 to 5, makes it taller and less of a hatchling.</summary>
public sealed record Dragon(string Name, BodyPlan Plan, int Grade, Palette Colors, Face Face, params Part[] Parts)
{
    public string ModelPath => $"bundleassets/shape/dragon/{Name}";

    /// <summary>The fine model of the screens.</summary>
    public string ScreenModelPath => $"{ModelPath}_l";

    public string PortraitPath => $"bundleassets/gui/portrait/{Name}";

    /// <summary>From 0 for the lowest grade to 1 for the highest.</summary>
    public float Age => (Grade - 2) / 3f;

    /// <summary>What its body plan is scaled by.</summary>
    public float Size => (Plan == BodyPlan.Assassin ? 1.06f : 0.97f) + 0.21f * Age;
}
