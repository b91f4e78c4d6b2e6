using System.Text.RegularExpressions;

namespace Wyrmspin.Net.Wire;

public static partial class Credentials
{
    /// <summary>
    /// Blanks the tokens and platform keys in JSON that is to be logged; a guest's key is all that guards the account. It works
    /// on the text, since a reply that cannot be parsed is logged too, and a scrambled value is as good as a plain one.
    /// </summary>
    public static string Mask(string json) => SecretMember().Replace(json, "$1\"***\"");

    [GeneratedRegex(
        """("\w*(?:(?:Access|Refresh|OAuth|Push)Token|PlatformKey)"\s*:\s*)"(?:[^"\\]|\\.)*"?""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
