using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

namespace Wyrmspin.BattleView;

/// <summary>Shows the picture of a kind of buff. It has no numbers: each reads 0.</summary>
public abstract class BuffIcon<TThis, TData> : BaseDataUI<TThis, TData> where TThis : BuffIcon<TThis, TData>
{
    public enum TextType
    {
        Non,
    }

    public enum ImageType
    {
        Non,
        Icon,
    }

    protected abstract DT_BuffType_Info? Kind { get; }

    /// <summary>Several kinds can share a picture, and the player cannot tell those apart.</summary>
    public bool LooksLike(DT_BuffType_Info? kind) => kind is not null && kind.IconSpriteName == Kind?.IconSpriteName;

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type is ImageType.Icon ? () =>
        Kind?.GetBuffSprite() : null;

    public override GetValueEvent<long>? GetTextLong(Enum type) => () => 0;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => () => 0;

    public override GetValueEvent<string?>? GetTextString(Enum type) => () => "0";
}
