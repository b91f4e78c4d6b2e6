namespace Wyrmspin.UI;

/// <summary>Shows a picture. Finding one is costly, so it looks only when the element's data has changed.</summary>
public sealed class DataUIImage : BaseDataUIBehaviour<Image, Texture?>
{
    [Authored] public BehaviorType WhenSprite;
    [Authored] public Texture? DefaultSprite;

    /// <summary>What happens when there is no picture.</summary>
    public enum BehaviorType
    {
        /// <summary>The image is disabled.</summary>
        SetEnable,

        /// <summary>The last picture stays.</summary>
        EmptySpriteBlock,

        /// <summary>The default picture shows.</summary>
        DefaultSprite,

        /// <summary>The widget's entity is hidden.</summary>
        SetActive,
    }

    protected override bool IsDue => DataUI.DataChanged;

    protected override GetValueEvent<Texture?>? AskForGetter() => DataUI.GetImageSprite(EnumValue);

    protected override void SetUI(Texture? value)
    {
        switch (WhenSprite)
        {
            case BehaviorType.SetEnable: UIComponent.Enabled = value is not null; break;
            case BehaviorType.EmptySpriteBlock: value ??= UIComponent.Texture; break;
            case BehaviorType.DefaultSprite: value ??= DefaultSprite; break;
            case BehaviorType.SetActive: Entity.SetActive(value is not null); break;
        }

        UIComponent.Texture = value;
    }
}
