using System.Reflection;
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Shell;

public static partial class NUtil
{
    public static bool EqualFloat(float f1, float f2, float epsilon) => MathF.Abs(f1 - f2) <= epsilon;

    public static bool EqualVec(Vec3 vec1, Vec3 vec2, float epsilon) => IsVecZero(vec1 - vec2, epsilon);

    public static bool EqualVec(Vec2 vec1, Vec2 vec2, float epsilon) => IsVecZero(vec1 - vec2, epsilon);

    public static bool IsVecZero(Vec3 vec, float epsilon) => Vec3.LessThanOrEqualAll(Vec3.Abs(vec), new Vec3(epsilon));

    public static bool IsVecZero(Vec2 vec, float epsilon) => IsVecZero(vec.WithZ(0), epsilon);

    /// <summary>Brings an angle above 180 down into -180..180. A negative one only loses its whole turns.</summary>
    public static float WrapAngle(float angle) => angle % 360 > 180 ? angle % 360 - 360 : angle % 360;

    /// <summary>Turns by at most so many degrees; true once the rotation is reached.</summary>
    public static bool RotateFaceUp(Entity tm, Quat tarRot, float degreeDelta)
    {
        bool arrives = tm.Rotation.AngleTo(tarRot) < degreeDelta;
        tm.Rotation = tm.Rotation.RotateTowards(tarRot, degreeDelta);
        return arrives;
    }

    /// <summary>1 when the way from the first rotation to the second turns right, else -1.</summary>
    public static int GetClosekWiseFace(Quat r1, Quat r2) => (r2 * Quat.Inverse(r1)).Rotate(Vec3.Forward).X > 0 ? 1 : -1;

    public static bool CheckCircleIntersect(Vec3 c1pos, float c1rad, Vec3 c2pos, float c2rad) =>
        Vec3.Distance(c1pos, c2pos) <= c1rad + c2rad;

    /// <summary>Only objects that are active in the scene are found, whatever <paramref name="onlyActive"/> says.</summary>
    public static Entity? FindGameObjectInChild(Entity? obj, string? childName, bool onlyActive = true) =>
        obj.Exists() ? obj.Tree().Find(entity => entity.ActiveInScene && entity.Name == childName) : null;

    /// <summary>Sets the layer of the object and of all active ones below it but those of one name.</summary>
    public static void SetLayer(Entity obj, int layer, string? exceptName = null)
    {
        foreach (var entity in obj.Tree().Where(entity => entity == obj || entity.Name != exceptName))
            entity.Layer = layer;
    }

    /// <summary>Copies the public fields into the object's component of the same type, which is added when it has none.</summary>
    public static T? CopyComponent<T>(T? source, Entity? destination) where T : Component, new() =>
        source.Exists() && destination.Exists() ? CopyComponent(source, destination.Get<T>() ?? destination.Add<T>()) : null;

    public static T CopyComponent<T>(T source, T destination) where T : Component
    {
        foreach (var field in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(destination, field.GetValue(source));
        return destination;
    }

    public static NMainCamera? GetMainCameraSystem() =>
        NMainCamera.sm_GlobalMainCameraList?.Find(rig => rig.Entity.Tag == Camera.MainTag);

    public static Camera? GetMainCamera() => GetMainCameraSystem() is { } rig ? rig.m_Camera : Camera.Main;
}
