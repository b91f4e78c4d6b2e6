namespace Wyrmspin.Engine.Animation;

/// <summary>A value over time that eases from key to key and holds before the first and after the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys) : Asset
{
    public float At(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Maths.SmoothStep(
                    keys[i - 1].Value, keys[i].Value, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }

        return keys[^1].Value;
    }
}
