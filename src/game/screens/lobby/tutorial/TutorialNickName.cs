using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Asks the new player for a name. The server judges it; a refused one stays in the field to be mended.</summary>
public sealed class TutorialNickName : BasicUIPanel
{
    // A proposed name is two words of the player's language, from these two lists of words separated by blanks.
    private const int FirstWordsString = 37008, SecondWordsString = 37009;

    [Authored] public TextInput Text = null!;

    private bool named;

    public Tutorial? parent { get; set; }

    public void Init(Tutorial parent) => this.parent = parent;

    public void OnClickBtn_Random() => Text.Text = AnyOf(FirstWordsString) + AnyOf(SecondWordsString);

    private static string AnyOf(int list)
    {
        string[] words = CDT_StringManager.Instance.Require(list).GetString()
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words[Rng.Range(0, words.Length)];
    }

    public void OnClickBtn_Confirm()
    {
        if (!named && TryClick())
            NSession.CoSend(new NicknameSend(Text.Text).OnReply(_ => NextStep()));
    }

    public void NextStep()
    {
        if (named)
            return;

        named = true;
        if (parent.Exists() && !Scenes.IsEnding)
            parent.RunNextStep();
        Entity.Destroy();
    }

    protected override void OnCreated() => OnClickBtn_Random();
}
