namespace Wyrmspin.Screens.Lobby;

/// <summary>Runs the steps of one tutorial.</summary>
public class Tutorial : Component
{
    // TODO: the step list and its runner.
}
