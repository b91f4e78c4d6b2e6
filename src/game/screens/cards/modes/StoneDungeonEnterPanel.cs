using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>The way into the stone dungeon.</summary>
public sealed class StoneDungeonEnterPanel : BasicUIPanel
{
    // TODO: list the stages and start their battles.
    public void Init() { }
}
