namespace Wyrmspin.Server;

internal static class Program
{
    private static int Main() => 0;
}
