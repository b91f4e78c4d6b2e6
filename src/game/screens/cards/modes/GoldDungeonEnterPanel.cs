using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>The way into the coin dungeon.</summary>
public sealed class GoldDungeonEnterPanel : BasicUIPanel
{
    // TODO: list the stages and start their battles.
    public void Init() { }
}
