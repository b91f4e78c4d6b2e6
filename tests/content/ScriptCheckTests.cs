/*
 * Plants one fault at a time in a small battle script and expects the graph check to report that
 * fault alone, then checks that table rows name scripts that exist and are of the right kind. A
 * key of the damage table is both the theory's case and the exact message expected. xUnit makes a
 * new instance for each case, so each starts the game loop on its own temporary folder.
 */
using Wyrmspin.Battle.Script;
using Wyrmspin.Content.Battle.Scripts;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Playtest.Checks;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Content.Battle.Scripts.Words;

namespace Wyrmspin.Content.Tests;

public sealed class ScriptCheckTests : IDisposable
{
    /// <summary>
    /// The damages rely on the template's node order: node 0 is the event, node 1 the condition and
    /// node 2 the heal. Another script in the test would move what they hit.
    /// </summary>
    private static readonly Dictionary<string, Action<List<Node?>>> Damages = new()
    {
        ["node 1 has an open link"] = nodes => nodes[1]!.next[1] = Node.NotConnected,
        ["node 2 has 2 of the 3 arguments of Recovery"] = nodes => nodes[2]!.variable.RemoveAt(2),
        ["node 2 has no function"] = nodes => nodes[2]!.id = 999,
        ["node 2 works only in a buff's script"] = nodes => nodes[2]!.id = new VEZFunction.AddStat().id,
        ["node 2 refers to a variable that does not exist"] = nodes => nodes[2]!.variable[0].iValue = 2,
        ["node 1 reads the unknown member 29 of NPlayer"] = nodes => nodes[1]!.variable[0].NextStep!.iValue = 29,
        ["Hti is no event"] = nodes => nodes[0]!.variable[0].sValue = "Hti",
        ["Hit needs 3 outputs, each with a name of its own"] = nodes => nodes[0]!.variable[3].name = Output.Victim,
        ["EndOfRound has no output \"victim\""] = nodes => nodes[0]!.variable[0].sValue = nameof(EndOfRound),
        ["Hit has more than one node"] = nodes => nodes.Add(nodes[0]),
    };

    private readonly InstallFolders folders = new(Directory.CreateTempSubdirectory("wyrmspin-").FullName);

    public ScriptCheckTests()
    {
        GameLoop.Start(new Host(folders));
        GameContent.Register();
    }

    public static TheoryData<string> GraphFaults => [.. Damages.Keys];

    public void Dispose() => Directory.Delete(folders.Root, recursive: true);

    [Theory]
    [MemberData(nameof(GraphFaults))]
    public void AFaultPlantedInAGraphIsFound(string fault)
    {
        var script = GraphWriter.Template<PelnaSkillVEZ>("test", On(Hit).If(Victim.Stands).Then(Heal(Owner, N))).Get<BasicVEZ>()!;

        // The damage edits the nodes in place, which is why the graph is built within the test.
        Damages[fault](script.nodeList);

        // Equality with a single message also fails when one damage sets off a second report.
        Assert.Equal([fault], new GraphCheck(script).FindFaults());
    }

    [Fact]
    public void ARowIsRefusedWhenItsScriptIsMissingOrOfTheWrongKind()
    {
        CDataManagerNavigator.Instance.Load();
        // An id listed in this constant makes a skill row a synergy, so "passive/thorns" is right
        // for row 1 and wrong for this one.
        int synergy = CDT_ConstantManager.Rule_Synergy.GAMERULE_SYNERGYS[0]!.IntValues[0];
        DT_SkillData_Info[] skills =
        [
            new() { Id = 1, ActionScriptPath = "passive/thorns" },
            new() { Id = 2, ActionScriptPath = "passive/throns" },
            new() { Id = 3, ActionScriptPath = "synergy/ruin" },
            new() { Id = synergy, ActionScriptPath = "passive/thorns" },
        ];

        // Row 1 is sound and must add no line; skills are reported before buffs.
        Assert.Equal(
            [
                "DT_SkillData_Info 2 needs a PelnaSkillVEZ, but \"passive/throns\" is missing",
                "DT_SkillData_Info 3 needs a PelnaSkillVEZ, but \"synergy/ruin\" is PelnaPartyEffectVEZ",
                $"DT_SkillData_Info {synergy} needs a PelnaPartyEffectVEZ, but \"passive/thorns\" is PelnaSkillVEZ",
                "DT_BuffType_Info 4 needs a PelnaBuffVEZ, but \"passive/trait\" is PelnaSkillVEZ",
            ],
            ScriptChecks.RowsHaveTheirScripts(skills, [new() { Id = 4, ActionScriptPath = "passive/trait" }]));
    }
}
