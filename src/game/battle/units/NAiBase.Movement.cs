/*
 * Carries a unit to its melee target and back during a skill, and turns it to face its aim.
 * BeginToPlay takes the goal from FindMeleePoint; UpdateAi_SkillMove slides there from the slot
 * and hands over to the skill state, and after the clip UpdateAi_SkillBack slides home and
 * finishes the skill. Both slides count time in moveTimer. Turning runs beside them in
 * RotateRoutine, and while m_CalcRot is set UpdateAi_Skill does not request the clip.
 */
namespace Wyrmspin.Battle;

// Sliding to a melee target and back, and turning.
public partial class NAiBase
{
    /// <summary>
    /// Shares of the way per second: the approach takes 1/5 = 0.2 seconds, the retreat at most 1/8
    /// = 0.125.
    /// </summary>
    private const float ApproachRate = 5, RetreatRate = 8;
    private const float TurnRate = 100;
    private const float ArrivalDistance = 0.5f;
    private const float Clearance = 0.8f, SearchTurn = 45;
    private const int SearchTries = 3;

    private float moveTimer;
    private bool m_CalcRot;
    private Quat m_tarRotation = Quat.Identity;
    private Routine? rotateCoroutine;

    /// <summary>
    /// A missing player or ability counts as free to move, since null is not false.
    /// </summary>
    private bool MayMove => m_Player.IfExists()?.m_Ability.IfExists()?.GetMoveEnableState() != false;

    /// <summary>Turns toward the first target, or without one the way that the slot faces.</summary>
    public void StartLookAtTarget()
    {
        if (Ability.IfExists()?.Hp <= 0)
            return;

        // A unit that targets itself has no direction to look in, so it takes the slot's facing,
        // and that turn does not set m_CalcRot.
        if (TargetList is [var target, ..] && target.Exists() && target.Entity != Entity)
            (m_CalcRot, m_tarRotation) = (true, Quat.Look(target.Entity.Position - Entity.Position));
        else
            m_tarRotation = Entity.Parent?.Rotation ?? Quat.Identity;

        // Two routines would both write the rotation each frame, so the earlier one stops first.
        rotateCoroutine?.Stop();
        rotateCoroutine = StartRoutine(RotateRoutine());
    }

    /// <summary>Aims the unit the given way, which holds a skill back until the turn is done; a zero direction aims nowhere.</summary>
    public void SetTargetRotation(Vec3 direction)
    {
        // Only sets the aim; a RotateRoutine under way follows it, because it rereads
        // m_tarRotation every frame.
        if (direction != Vec3.Zero)
            (m_CalcRot, m_tarRotation) = (true, Quat.Look(direction, Entity.Rotation.Rotate(Vec3.Up)));
    }

    /// <summary>Forgets the targets that are gone.</summary>
    public void SetUnitRotation()
    {
        if (GetAiStateInfo() is null)
            Util.Debug.Log("SetUnitRotation::aiStateInfo is null");
        else
            TargetList.RemoveAll(static unit => !unit.Exists());
    }

    /// <summary>A place near the pivot, as far from the target as that is, where the unit crowds the others least.</summary>
    public virtual Vec3 FindBestArrivedPosition(NPlayer? target, Vec3 pivot)
    {
        var centre = target.IfExists()?.Entity.Position ?? pivot;
        var units = Manager?.GetEnablePlayers() ?? [];
        var right = SearchAround(centre, pivot, SearchTurn, units);
        var left = SearchAround(centre, pivot, -SearchTurn, units);
        // A tie goes left. With the pivot blocked by 0.3, a free second place on the left totals
        // 0.3; if the right is blocked there by 0.2 more, it totals 0.5 and left wins.
        return (right.Overlap, left.Overlap) == (0, 0) ? pivot : left.Overlap > right.Overlap ? right.Place : left.Place;
    }

    protected virtual void UpdateAi_SkillMove()
    {
        if (IsSkillSync())
            StopClips();
        // Returning before the timer advances lets a barred slide resume where it stopped.
        if (!MayMove)
            return;

        moveTimer += Time.Delta;
        var slot = m_Player.Entity.Parent?.Position ?? Vec3.Zero;
        // Without a melee point the goal is the slot itself: the unit stays put for the 0.2
        // seconds, then plays its skill.
        var goal = InfoOf(NAiState.AiState_SkillMove).targetForMove.IfExists()?.Position ?? slot;
        m_Player.Entity.Position = slot.LerpTo(goal, moveTimer * ApproachRate);
        if (moveTimer * ApproachRate >= 1)
        {
            // The retreat counts in the same timer, so it must not inherit the time of the
            // approach.
            moveTimer = 0;
            ChangeAiState(NAiState.AiState_Skill);
        }
    }

    protected virtual void UpdateAi_SkillBack()
    {
        moveTimer += Time.Delta;
        // Starts from the current place, not a fixed one, so each step covers a growing share of
        // what is left: 0.4 of it at 0.05 seconds. Local zero is the slot. MayMove is not asked,
        // so a hindered unit still gets home.
        m_Player.Entity.LocalPosition = m_Player.Entity.LocalPosition.LerpTo(Vec3.Zero, moveTimer * RetreatRate);
        if (moveTimer * RetreatRate >= 1)
            FinishSkill();
    }

    protected virtual void UpdateAi_Move()
    {
        if (IsSkillSync())
            StopClips();

        var info = InfoOf(NAiState.AiState_Move);
        bool hasArrived = info.targetForMove.Exists()
            && Vec3.Distance(Entity.Position, info.targetForMove.Position) <= ArrivalDistance;
        // Arrival ends the state only in a step that finds m_MoveSignal clear; a goal that is gone
        // counts as not arrived.
        if (MayMove && !info.m_MoveSignal && hasArrived)
            SetAiState_None();
        else
            info.m_MoveSignal = true;
    }

    private static (Vec3 Place, float Overlap) SearchAround(Vec3 centre, Vec3 start, float turn, List<NPlayer> units)
    {
        // Turning a point about itself leads nowhere. A missing target ends here too, as the pivot
        // is then the centre.
        if (Vec3.Distance(start, centre) <= 0.1f)
            return (start, 0);

        var (place, overlap) = (start, 0f);
        for (int i = 0; i < SearchTries; i++)
        {
            // The tries stand at 0, 45 and 90 degrees from the start; if all are blocked, the last
            // is returned.
            place = centre + Quat.AroundAxis(Vec3.Up, turn * i).Rotate(start - centre);
            var touched = units.Find(unit => Vec3.Distance(place, unit.Entity.Position) <= unit.GetRadius() + Clearance);
            if (touched is null)
                break;

            // Adds up over the blocked tries, counting one touched unit in each.
            overlap += touched.GetRadius() + Clearance - Vec3.Distance(place, touched.Entity.Position);
        }

        return (place, overlap);
    }

    /// <summary>Where an attacker of the first target stands.</summary>
    private Entity? FindMeleePoint()
    {
        if (Manager is not { } manager || TargetList is not [{ Entity.Parent: { } slot } target, ..])
            return null;

        var (slots, points) = target.m_TeamFlag == NTeamFlag.Enemy
            ? (manager.enemyPosList, manager.enemyMeleePosList)
            : (manager.userPosList, manager.userMeleePosList);
        // Slots and melee points pair up by index. An unknown slot gives -1, and so null.
        return points.ElementAtOrDefault(slots.IndexOf(slot));
    }

    // Only the part of a turn beyond one second's worth takes time; the rest is snapped.
    private IEnumerator RotateRoutine()
    {
        // A turn of 150 takes about half a second to come below 100, then jumps to the aim.
        while (Entity.Rotation.AngleTo(m_tarRotation) >= TurnRate)
        {
            Entity.Rotation = Entity.Rotation.RotateTowards(m_tarRotation, TurnRate * Time.Delta);
            yield return null;
        }

        Entity.Rotation = m_tarRotation;
        (m_CalcRot, rotateCoroutine) = (false, null);
    }
}
