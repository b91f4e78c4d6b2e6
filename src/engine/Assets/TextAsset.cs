/*
 * Shares one string, fixed at construction, under an asset's name.
 */
namespace Wyrmspin.Engine.Assets;

public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
