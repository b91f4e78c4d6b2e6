using Wyrmspin.Battle;

namespace Wyrmspin.BattleView;

public sealed partial class NMainCamera
{
    private const float SizeOfPlainObject = 0.1f;

    [Authored] public List<Entity> m_ChaseList = [];

    /// <summary>Of the look-at point from the centre of the chased group.</summary>
    [Authored] public Vec3 m_ChaseTarOffset;

    /// <summary>The percentage of the field of view that a fit keeps free at the edges.</summary>
    [Authored] public float m_ScreenSafeArea;

    public List<Entity> ChaseList => m_ChaseList;

    public void SetChaseList(IEnumerable<Entity?> objects)
    {
        // The caller may hand in the chase list itself.
        Entity?[] chosen = [.. objects];
        m_ChaseList.Clear();
        AddChaseList(chosen);
    }

    public void AddChaseList(IEnumerable<Entity?> objects)
    {
        // Every battle adds its units and nobody takes them out.
        m_ChaseList.RemoveAll(chased => !chased.Exists());
        foreach (var obj in objects)
            AddChaseObj(obj);
    }

    public void AddChaseObj(Entity? obj)
    {
        if (obj.Exists() && !m_ChaseList.Contains(obj))
            m_ChaseList.Add(obj);
    }

    public void RemoveChaseObj(Entity? obj)
    {
        if (obj.Exists())
            m_ChaseList.Remove(obj);
    }

    /// <summary>The box around a group; without any live member, a box of size 1 at the origin.</summary>
    public Bounds GetElementsBounds(IReadOnlyList<Entity?>? objects)
    {
        Bounds? whole = null;
        for (int i = 0; i < objects?.Count; i++)
        {
            if (objects[i].IfExists() is not { } obj)
                continue;

            var size = obj.Get<NPlayer>()?.GetSize() ?? new Vec3(SizeOfPlainObject);
            var box = new Bounds(obj.Position + Vec3.Up * size.Y / 2, size);
            whole = whole?.Including(box) ?? box;
        }

        return whole ?? new Bounds(Vec3.Zero, Vec3.One);
    }

    /// <summary>Moves back along a direction until the whole group is in view.</summary>
    public void SetCameraFit(IReadOnlyList<Entity?>? objects, float expand, Vec3 camDir, Vec3 lookAt)
    {
        if (objects is null or [])
            return;

        SetChaseList(objects);
        float distance = GetChaseDistance(GetElementsBounds(m_ChaseList).Grown(MathF.Max(expand, 0)));
        SetCameraMove(lookAt + camDir.Normalized * distance, lookAt, matchTm: false);
    }

    public float GetChaseDistance(Bounds box)
    {
        if (!m_Camera.Exists())
            return m_ZoomDistMax;

        float vertical = m_Camera.FieldOfView;
        float halfHorizontal = MathF.Atan(MathF.Tan(vertical * Maths.DegToRad / 2) * m_Camera.Aspect) * Maths.RadToDeg;
        float angle = MathF.Min(vertical, halfHorizontal) - m_ScreenSafeArea / 100 * vertical;
        return Math.Clamp(box.Size.Length() / 2 / MathF.Sin(angle * Maths.DegToRad / 2), m_ZoomDistMin, m_ZoomDistMax);
    }
}
