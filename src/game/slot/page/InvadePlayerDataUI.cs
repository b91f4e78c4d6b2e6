/*
 * Feeds a plunder target's name, level, coins and picture to bound widgets. Refresh rebinds
 * through Init when the user manager holds another target, and Init also starts the profile fetch.
 * The getters return closures that read their values when called: coins and picture from the bound
 * record, name and level from MathcedPlayerData.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Slot;

/// <summary>Shows the current target of a plunder, whatever it was bound to before.</summary>
public sealed class InvadePlayerDataUI : BaseDataUI<InvadePlayerDataUI, NUserManager.NInvadeInfo>
{
    [Authored] public int Index;

    public enum TextType
    {
        Non,
        NickNmae,
        UserLevel,
        UserGold,
    }

    public enum ImageType
    {
        Non,
        Portrate,
        BackImage,
        EnemyPlayerPortrait,
    }

    private static NUserManager? User => NUserManager.sm_Instance;

    public override void Init(NUserManager.NInvadeInfo? data)
    {
        RivalProfile.Fetch(data, this);
        base.Init(data);
    }

    public override void Refresh(bool forced = false)
    {
        // Rebinding goes first, so that the base refresh works on the current target. Without a
        // user manager the target counts as null.
        if (User?.m_InvadeInfo != Data)
            Init(User?.m_InvadeInfo);
        base.Refresh(forced);
    }

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => NumberOf(key) : null;

    /// <summary>
    /// Activation follows the number behind the text; NickNmae and Non have none and give 0.
    /// </summary>
    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// Name and coins need their arms before the general one, which prints the bare number: level
    /// 12 reads 12, while 1234567 coins get group separators.
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.NickNmae => () => User?.MathcedPlayerData?.nickname ?? "",
        TextType.UserGold => () => $"{NumberOf(TextType.UserGold):#,0}",
        TextType key => () => $"{NumberOf(key)}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type is ImageType.Portrate ? () =>
        Data?.FBPortrate : null;

    private long NumberOf(TextType key) => key switch
    {
        TextType.UserLevel => User?.MathcedPlayerData?.level ?? 0,
        TextType.UserGold => Data?.m_UserGold ?? 0,
        _ => 0,
    };
}
