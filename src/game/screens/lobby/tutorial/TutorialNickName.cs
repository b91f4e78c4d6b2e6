using Wyrmspin.Net;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Asks the new player for a name. The server judges it; a refused one stays in the field to be mended.</summary>
public sealed class TutorialNickName : BasicUIPanel
{
    private static readonly string[] Adjectives =
        ["Silver", "Iron", "Dark", "Mega", "Tiny", "Timid", "Giant", "Vain", "Angry", "Grumpy", "Wise", "Hangry", "Fleek"];

    private static readonly string[] Nouns =
        ["Hammer", "Pig", "Dagger", "Cookie", "Dragon", "Man", "Knight", "Ghost", "Bomb", "Frog", "Cat", "Worm"];

    [Authored] public TextInput Text = null!;

    private bool named;

    public Tutorial? parent { get; set; }

    public void Init(Tutorial parent) => this.parent = parent;

    public void OnClickBtn_Random() =>
        Text.Text = Adjectives[Rng.Range(0, Adjectives.Length)] + Nouns[Rng.Range(0, Nouns.Length)];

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
