namespace Wyrmspin.Engine.UI;

/// <summary>Toggles that belong together. They join by naming it as their <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : Component
{
    [Authored] private readonly List<Toggle> members = [];

    /// <summary>Switching one on switches the others off; it already reads on when they tell of that.</summary>
    [Authored] public bool Exclusive { get; set; } = true;

    /// <summary>Whether the one toggle that is on in an exclusive group can be switched off.</summary>
    [Authored] public bool AllowNone { get; set; }

    public IEnumerable<Toggle> Toggles => members.Where(toggle => toggle.Exists());

    internal void Join(Toggle toggle)
    {
        if (members.Contains(toggle))
            return;

        members.RemoveAll(member => !member.Exists());
        members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal bool Needs(Toggle toggle) => Exclusive && !AllowNone && !Toggles.Any(other => other != toggle && other.IsOn);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        foreach (var other in Exclusive ? Toggles.ToArray() : [])
        {
            if (other != chosen && chosen.IsOn)
                other.Set(false, notify);
        }
    }
}
