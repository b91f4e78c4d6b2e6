using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: go back to the title.
/// <summary>Lets a player in the first tutorial sign in to another account.</summary>
public sealed class TutorialChangeAccountBtn : BaseUI;
