using System.Runtime.InteropServices;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// Telling the buffs what happens.
public partial class NAbilityBase
{
    /// <summary>The buffs that each walk under way began with, the innermost walk last.</summary>
    private readonly List<NBuffInstance> walked = [];

    /// <summary>Offers the buffs what a battle event means for this unit.</summary>
    public void ClassifySituation_GameEvent(BattleEvent battleEvent)
    {
        if (m_Player is not { } me)
            return;

        var (byMe, atMe) = (battleEvent.Caster == me, battleEvent.Target == me);
        var casterTeam = battleEvent.Caster.IfExists()?.m_TeamFlag ?? 0;
        var (byAlly, byEnemy) = (casterTeam != 0 && casterTeam == me.m_TeamFlag, casterTeam != 0 && casterTeam != me.m_TeamFlag);
        switch (battleEvent.EventType)
        {
            case NBattleEventType.BattleStart:
                Send(NBuffEventType.BattleStart);
                break;

            // The teams in these names are those of the killer.
            case NBattleEventType.Death:
                Send(NBuffEventType.SomeOneDeath);
                Send(NBuffEventType.TeamDeath, byAlly);
                Send(NBuffEventType.TeamDeathExceptMe, byAlly && !atMe);
                Send(NBuffEventType.EnemyTeamDeath, byEnemy);
                Send(NBuffEventType.Death, atMe);
                break;
            case NBattleEventType.Fire:
                Send(NBuffEventType.Shoot, byMe);
                Send(NBuffEventType.TeamShoot, byAlly);
                Send(NBuffEventType.EnemyShoot, byEnemy);
                break;

            // Here "team" is the player's side, whoever holds the buff.
            case NBattleEventType.Hit:
                var sides = (casterTeam, battleEvent.Target?.m_TeamFlag);
                Send(NBuffEventType.HitAnione);
                Send(NBuffEventType.EnemyHitTeam, sides is (NTeamFlag.Enemy, NTeamFlag.User));
                Send(NBuffEventType.TeamHitEnemy, sides is (NTeamFlag.User, NTeamFlag.Enemy));
                Send(NBuffEventType.HitTarget, byMe);
                Send(NBuffEventType.HitMe, atMe);
                break;
            case NBattleEventType.Buffed:
                Send(NBuffEventType.SomeOneBuffed);
                Send(NBuffEventType.Buffed, atMe);
                break;
            case NBattleEventType.TakeDamage:
                Send(NBuffEventType.WhenMyHPLess, atMe && !byMe);
                break;
            case NBattleEventType.TurnEnd:
                Send(NBuffEventType.TurnEnd);
                break;
        }

        void Send(NBuffEventType type, bool applies = true)
        {
            if (applies)
                NoifyVariables_BuffEvent(new GameEvent(type, battleEvent));
        }
    }

    /// <summary>Offers an event once to each buff that the unit holds now and still holds when its turn comes.</summary>
    public void NoifyVariables_BuffEvent(GameEvent gameEvent) => Offer(CollectionsMarshal.AsSpan(BuffInstList), gameEvent);

    // A firing may add buffs, end them all by felling the unit, and start further walks.
    private void Offer(ReadOnlySpan<NBuffInstance> buffs, GameEvent gameEvent)
    {
        int first = walked.Count;
        walked.AddRange(buffs);
        try
        {
            for (int i = first, end = walked.Count; i < end; i++)
            {
                if (walked[i] is { IsBegin: true, ForceDelete: false } buff)
                    buff.Notify_Event(gameEvent);
            }
        }
        finally
        {
            walked.RemoveRange(first, walked.Count - first);
        }

        if (first == 0)
            FlushBuffInst();
    }
}
