namespace Wyrmspin.Engine.UI;

/// <summary>Scales the canvas beside it so that a layout made for <see cref="DesignSize"/> spans the screen.</summary>
public sealed class CanvasScaler : Component
{
    [Authored] public Vec2 DesignSize { get; set => Refit(ref field, value); } = Screen.Size;

    /// <summary>0 makes the design's width span the screen, 1 its height.</summary>
    [Authored] public float Match { get; set => Refit(ref field, value); }

    public float Scale => Maths.Lerp(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y, Match);

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Entity.Get<Canvas>()?.Fit();
    }
}
