/*
 * Supplies a notice row's title and contents, and fixes the positions at which the news popup
 * finds the row's extras: the expand toggle and the new mark.
 */
using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>One notice's row.</summary>
public sealed class NewsDataUI : BaseDataUI<NewsDataUI, PacketDatas.NoticeElementData>
{
    public const int ExpandToggleExtra = 0;
    public const int NewMarkExtra = 1;

    public enum TextType
    {
        Non,
        Title,
        Contents,
    }

    public override GetValueEvent<string?> GetTextString(Enum type) => type switch
    {
        TextType.Title => () => Data?.title,
        TextType.Contents => () => Data?.contents,
        _ => () => "0",
    };
}
