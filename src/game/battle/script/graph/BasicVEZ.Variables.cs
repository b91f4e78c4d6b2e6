using static Wyrmspin.Battle.Script.Variable;

namespace Wyrmspin.Battle.Script;

// Finding the value that a variable stands for.
public partial class BasicVEZ
{
    /// <summary>What the script's class hands to the graph, which reaches it by position.</summary>
    public readonly List<Variable> codeVariableList = [];

    /// <summary>Graph and code variables by name; of two with one name, the first.</summary>
    public readonly Dictionary<string, Variable> varDic = [];

    public readonly List<string?> varNameList = [], scriptVarNameList = [];

    /// <summary>Makes the code variables anew, and the name tables.</summary>
    public virtual void BuildVarList()
    {
        codeVariableList.Clear();
        codeVariableList.AddRange(NewCodeVariables());
        varDic.Clear();
        BuildVarNameList(variableList, varNameList);
        BuildVarNameList(codeVariableList, scriptVarNameList);
    }

    public void BuildVarNameList(List<Variable> variables, List<string?> names)
    {
        names.Clear();
        foreach (var variable in variables)
        {
            names.Add(variable.name);
            if (!varDic.TryAdd(variable.name ?? "", variable))
                Log.Info($"중복된 변수명이 있습니다!  variable name = {variable.name}");
        }
    }

    /// <summary>The graph variable at an index; none outside the list.</summary>
    public Variable? GetVariable(int index) => (uint)index < variableList.Count ? variableList[index] : null;

    public Variable? GetVariable(string name) => varDic.GetValueOrDefault(name);

    /// <summary>The variable that this one finally stands for. A reference that finds nothing stands for itself.</summary>
    public virtual Variable GetRealVar(Variable v, EventOutputs? outputs)
    {
        for (var target = GetTargetVar(v, outputs); target != v; target = GetTargetVar(v, outputs))
            v = target;
        return v;
    }

    /// <summary>One step of <see cref="GetRealVar"/>.</summary>
    public virtual Variable GetTargetVar(Variable v, EventOutputs? outputs) => v.from switch
    {
        FromType.FIX when v.type == Variable.Type._class && GetVariable(v.iValue) is { } own => GetClassMemberVar(own),
        FromType.FIX when v.type == Variable.Type._varIndex && GetVariable(v.iValue) is { } own => GetRealVar(own, outputs),
        FromType.CONST => v,
        FromType.VEZ_EVENT => outputs is not null && outputs.TryGetValue(v.sValue, out var output) ? Follow(v, output) : v,
        FromType.VEZ_VARIABLE => FollowInto(variableList, v),
        FromType.CODE_LOCAL => FollowInto(codeVariableList, v),
        FromType.CODE_GLOBAL => FollowInto(VEZManager.globalVariableList, v),
        _ => GetClassMemberVar(v),
    };

    /// <summary>
    /// Reads member after member from the object that <paramref name="v"/> holds, and gives the path's last step.
    /// </summary>
    public virtual Variable GetClassMemberVar(Variable v)
    {
        object? value = v.oValue;
        for (; v.NextStep is { } next; v = next)
        {
            var collector = VEZManager.GetClassMemeberDic[v.sValue];
            if (next.type == Variable.Type._class)
                next.oValue = value = collector.GetObjectMemeberValue(value, v.iValue);
            else
                next.fValue = collector.GetFloatMemeberValue(value, v.iValue);
        }

        return v;
    }

    protected virtual Variable[] NewCodeVariables() => [];

    private Variable FollowInto(List<Variable> list, Variable reference) =>
        (uint)reference.iValue < list.Count ? Follow(reference, list[reference.iValue]) : reference;

    // An object is handed on and its variable is not, since the path that leads on from it belongs to the reference.
    private Variable Follow(Variable reference, Variable? found)
    {
        if (found is null)
            return GetClassMemberVar(reference);
        if (found.type != Variable.Type._class)
            return found;

        var holder = reference.NextStep ?? reference;
        (holder.oValue, holder.fValue) = (found.oValue, found.fValue);
        return GetClassMemberVar(holder);
    }
}
