/*
 * Names the scene numbers that loading calls pass, such as Title.
 */
namespace Wyrmspin.Shell;

public static class SceneNumber
{
    public const int Boot = 0;
    public const int Title = 1;
    public const int Lobby = 2;
}
