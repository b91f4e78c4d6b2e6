using Wyrmspin.BattleView;
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Battle;

/// <summary>The effects that table buffs and script buffs show on units.</summary>
public static class BuffEffects
{
    /// <summary>Puts the effect of a path row on an object, sized for the buff's holder. Gives none if it is absent.</summary>
    public static Entity? Spawn(NPlayer? holder, int pathId, Entity? attachObj, bool autoDestroy)
    {
        if (pathId == 0 || !holder.Exists() || CDT_PathManager.Instance.GetInfo(pathId)?.PrefapPath is not { Length: > 0 } path)
            return null;
        if (Loader.LoadAsset<Entity>(path) is not { } template)
            return null;

        var effect = attachObj.Exists() ? template.Copy(attachObj.Position, attachObj.Rotation) : template.Copy();
        effect.LocalScale = holder.Entity.LocalScale * new Vec3(holder.m_xNeg ? -1 : 1, 1, 1);
        if (attachObj.Exists())
            Attach(effect, attachObj);

        effect.Get<NcEffectUtil>()?.Init(holder);
        if (autoDestroy)
            effect.Get<NcAutoDestruct>()?.Enabled = true;
        effect.SetActive(holder.m_Ability.ShowItemEffObj);
        return effect;
    }

    /// <summary>An effect that can end itself is left to do so; any other goes at once.</summary>
    public static void Destroy(Entity? effect)
    {
        if (!effect.Exists())
            return;

        if (effect.Get<NcAutoDestruct>() is { Enabled: false } ending)
            (ending.m_fLifeTime, ending.Enabled) = (0, true);
        else
            effect.Destroy();
    }

    private static void Attach(Entity effect, Entity attachObj)
    {
        var followers = effect.Children.Prepend(effect).SelectMany(part => part.GetAll<NAttachParent>()).ToList();
        if (followers.Count == 0)
            effect.SetParent(attachObj);
        foreach (var follower in followers)
            follower.SetAttachObj(attachObj);
    }
}
