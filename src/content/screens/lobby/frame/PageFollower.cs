namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>Moves with a page of the pager without being part of it.</summary>
public sealed class PageFollower : Component
{
    [Authored] public Entity Page { get; init; } = null!;

    protected override void OnLateFrame() => Entity.Position = Page.Position;
}
