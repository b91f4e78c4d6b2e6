/*
 * Writes one configured value to an animator parameter at one moment, entering or leaving a state.
 * Both callbacks go through WriteAt, which drops the moment that was not chosen, then lets
 * ValueObjType pick the setter and the value field.
 */
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.BattleView;

/// <summary>Writes an animator parameter when its state is entered or left. This is how an animation reports to code.</summary>
public sealed class ParamChangeBehaviour : StateBehaviour
{
    public NAnimState StateWhenChange = NAnimState.OnExit;
    public string m_ParamName = "";
    public ParameterKind ValueObjType;
    public int IntValue;
    public bool BoolValue = true;
    public float FloatValue;

    public enum NAnimState
    {
        OnEnter = 0,
        OnExit = 1,
    }

    /// <summary>
    /// Sets the moment explicitly, since a plain instance writes on exit. Without a value it writes
    /// true; passing 3 selects the int overload instead.
    /// </summary>
    public static ParamChangeBehaviour OnEntering(string name, bool value = true) =>
        new() { StateWhenChange = NAnimState.OnEnter, m_ParamName = name, ValueObjType = ParameterKind.Bool, BoolValue = value };

    public static ParamChangeBehaviour OnEntering(string name, int value) =>
        new() { StateWhenChange = NAnimState.OnEnter, m_ParamName = name, ValueObjType = ParameterKind.Int, IntValue = value };

    public override void OnEnter(Animator animator) => WriteAt(NAnimState.OnEnter, animator);

    public override void OnExit(Animator animator) => WriteAt(NAnimState.OnExit, animator);

    private void WriteAt(NAnimState moment, Animator animator)
    {
        if (moment != StateWhenChange)
            return;

        // Only the field of the chosen kind is read, so the others may keep their defaults. A
        // trigger reads none.
        switch (ValueObjType)
        {
            case ParameterKind.Float: animator.SetFloat(m_ParamName, FloatValue); break;
            case ParameterKind.Int: animator.SetInt(m_ParamName, IntValue); break;
            case ParameterKind.Bool: animator.SetBool(m_ParamName, BoolValue); break;
            case ParameterKind.Trigger: animator.SetTrigger(m_ParamName); break;
        }
    }
}
