using Wyrmspin.Shell;

namespace Wyrmspin.BattleView;

/// <summary>Keeps an effect on an object, or on a named part of it, without hanging under it.</summary>
public sealed class NAttachParent : Component
{
    public Entity? m_AttachObj;

    /// <summary>Tried in order. Without any, the object itself is followed.</summary>
    [Authored] public string[] m_AttachNodeNameList = [];
    [Authored] public bool m_AttachPos;
    [Authored] public bool m_AttachRot;
    [Authored] public Vec3 m_Offset;

    /// <summary>Keeps the height of the object itself in place of the part's.</summary>
    [Authored] public bool m_LockYPos;

    /// <summary>Tells whoever spawns the effect to attach it to the caster and not to the target.</summary>
    [Authored] public bool m_AttachOwner;

    private Entity? m_AttachNode;

    public Entity? AttachNode => m_AttachNode;

    /// <summary>Jumps onto the object at once.</summary>
    public void SetAttachObj(Entity? obj)
    {
        (m_AttachObj, m_AttachNode) = (obj, null);
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (!m_AttachNode.Exists() && m_AttachObj.Exists())
            m_AttachNode = FindNode(m_AttachObj);
        if (!m_AttachNode.Exists())
            return;

        if (m_AttachPos)
        {
            var position = m_AttachNode.Position + m_Offset;
            Entity.Position = m_LockYPos && m_AttachObj.Exists() ? position with { Y = m_AttachObj.Position.Y } : position;
        }

        if (m_AttachRot)
            Entity.Rotation = m_AttachNode.Rotation;
    }

    private Entity? FindNode(Entity obj)
    {
        if (m_AttachNodeNameList.Length > 0)
        {
            return m_AttachNodeNameList.Where(name => name != "")
                .Select(name => NUtil.FindGameObjectInChild(obj, name)).FirstOrDefault(node => node is not null);
        }

        // A mirrored effect would otherwise face backward.
        if (Entity.LocalScale.X < 0)
            Entity.LocalRotation *= Quat.Euler(0, 180, 0);
        return obj;
    }
}
