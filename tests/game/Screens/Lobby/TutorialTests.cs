/*
 * Drives tutorials in the lobby one step at a time. Most tests build a Tutorial with Make, start
 * it with RunNextStep, let frames pass and then read stepIndex. A wait raises that index only when
 * it is over, while a pointer or popup raises it as soon as it shows. SetAnimation counts itself
 * and then holds until the next RunNextStep, so it serves as a marker that the steps before it are
 * done. Entities that a test makes go into one list, which CleanUp destroys before it restores the
 * shared state.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Screens.Lobby.Tutorial.StepType;
using Step = Wyrmspin.Screens.Lobby.Tutorial.Step;
using TutoInitType = Wyrmspin.Screens.Lobby.SceneEnterMainPanel.TutoInitType;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class TutorialTests : LobbyTest
{
    /// <summary>
    /// What CleanUp destroys. An entry may be gone by then, such as the target that a test destroys
    /// itself, so destroying twice has to be harmless.
    /// </summary>
    private readonly List<Entity> made = [];

    [Fact]
    public void A_tutorial_without_steps_ends_at_once_and_runs_its_finish()
    {
        var tutorial = Make();
        bool finished = false;
        tutorial.OnFinish = () => finished = true;

        // There is no step to run, so this call ends the tutorial; the frame after it lets the
        // removal take effect.
        tutorial.RunNextStep();
        Step();

        Assert.Equal((true, false, false), (finished, Tutorial.ActiveTutorial.Exists(), tutorial.Exists()));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_wait_of_frames_blocks_taps_for_so_many_frames(int wanted, int waited)
    {
        var tutorial = Make(new Step(WaitForFrame) { values = [wanted] }, new Step(SetAnimation));

        tutorial.RunNextStep();
        int frames = 0;
        // The cap of 10 frames makes a stuck wait fail on its count instead of looping for ever.
        // With 3 wanted, the body runs three times with the block active before the index reaches
        // 2. With 0 wanted, the index is 2 already and the body does not run.
        for (; tutorial.stepIndex < 2 && frames < 10; frames++)
        {
            Assert.True(tutorial.Tutorial_Block.IfExists()?.Entity.ActiveSelf ?? wanted == 0);
            Step();
        }

        // A block that was not made, or is gone, counts as inactive.
        Assert.Equal((waited, false), (frames, tutorial.Tutorial_Block.IfExists()?.Entity.ActiveSelf ?? false));
    }

    [Fact]
    public void A_wait_in_hundredths_of_a_second_runs_on_real_time_while_the_game_stands_still()
    {
        // 150 hundredths are 1.5 seconds, which lies between the 1.4 seconds of the first pass and
        // the 1.6 of both together. Were the value read as milliseconds, the wait would be over at
        // the first check.
        var tutorial = Make(new Step(WaitForMSecond) { values = [150] }, new Step(SetAnimation));
        // Stops game time, so that only a wait on real time can end. CleanUp sets it back to 1.
        Time.Scale = 0;

        tutorial.RunNextStep();
        Pass(1.4, 0.02);
        int before = tutorial.stepIndex;
        Pass(0.2, 0.02);

        Assert.Equal((0, 2), (before, tutorial.stepIndex));
    }

    [Fact]
    public void Tapping_a_talk_twice_closes_it_once_and_runs_one_step()
    {
        // The third step is there to catch a fault: if both taps ran a step, the index would be 3
        // and not 2.
        var tutorial = Make(new Step(OpenPigiTalk, 37020), new Step(SetAnimation), new Step(SetAnimation));
        tutorial.RunNextStep();
        var dialog = Scenes.Find<TutorialDialog>()!;

        dialog.OnClick();
        // Comes before any frame has passed, while the dialog is still there to take a tap.
        dialog.OnClick();
        Settle();

        Assert.Equal((2, false), (tutorial.stepIndex, dialog.Exists()));
    }

    [Theory]
    [InlineData(ClickGuide, false)]
    [InlineData(Highlight, true)]
    public void A_pointer_lets_taps_by_until_a_late_target_comes_and_only_a_highlight_ends_at_a_tap_beside_it(
        Tutorial.StepType kind, bool ends)
    {
        // Nothing carries the tag yet, so the pointer starts without a target and keeps its board
        // hidden, which leaves taps free to reach the game.
        var tutorial = Make(new Step(kind, 37040, "Late"), new Step(SetAnimation));
        tutorial.RunNextStep();
        Settle();
        var guide = Scenes.Find<TutorialGuide>()!;
        Assert.Null(guide.target);
        Assert.False(guide.board.ActiveInScene);

        var target = Target("Late");
        // The pointer goes on looking for its tag, so one frame is enough for it to find the
        // target and show the board.
        Step();
        Assert.True(guide.board.ActiveInScene);
        guide.OnClick_Bord();
        Settle();

        // After a highlight has ended, its guide is gone, so the target is compared with itself
        // and only the pointer that stays is really checked.
        Assert.Equal(target, ends ? target : guide.target);
        Assert.Equal((ends ? 2 : 1, !ends), (tutorial.stepIndex, guide.Exists()));
    }

    /// <summary>
    /// The first number is an index among the entities with the tag, and a second number of 1 puts
    /// the text on the upper side. So 2, 1 picks the third entity with the upper box, and 0 alone
    /// picks the first with the lower box. An index of 3 is out of range for three entities, which
    /// leaves no target and neither box; -1 stands for that here.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, 2, true)]
    [InlineData(new[] { 0 }, 0, false)]
    [InlineData(new[] { 3 }, -1, false)]
    public void A_pointers_numbers_choose_among_the_tagged_and_the_side_of_its_text(int[] values, int chosen, bool isUpper)
    {
        Entity[] tagged = [Target("Many"), Target("Many"), Target("Many")];
        var tutorial = Make(new Step(ClickGuide, 37040, "Many") { values = values });
        tutorial.RunNextStep();
        Settle();
        var guide = Scenes.Find<TutorialGuide>()!;

        Assert.Equal(chosen < 0 ? null : tagged[chosen], guide.target);
        Assert.Equal((isUpper, !isUpper && chosen >= 0), (guide.upDialogRect.ActiveSelf, guide.downDialogRect.ActiveSelf));
    }

    // A third number stands the text clear of what lies beside the target, such as the figures that a star raises.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pointers_third_number_stands_its_text_further_off_and_leaves_its_arrow_by_the_target(int upper)
    {
        Target("Button");
        (Vec2 Arrow, Vec2 Text) LaidOut(int[] values)
        {
            var tutorial = Make(new Step(ClickGuide, 37040, "Button") { values = values });
            tutorial.RunNextStep();
            Settle();
            var guide = Scenes.Find<TutorialGuide>()!;
            var laid = upper == 1 ? (guide.upArrowRect, guide.upDialogRect) : (guide.downArrowRect, guide.downDialogRect);
            var at = (laid.Item1.Box.WorldRect.Centre, laid.Item2.Box.WorldRect.Centre);
            // Closes the pointer before the next call, so that Find cannot return the guide of the
            // call before.
            guide.NextStep();
            Settle();
            return at;
        }

        var (near, far) = (LaidOut([0, upper]), LaidOut([0, upper, 100]));

        // Y grows downwards, so 100 further off means -100 for a text above the target and +100
        // for one below. The arrow has to stay where it was.
        Assert.Equal((near.Arrow, upper == 1 ? -100 : 100), (far.Arrow, far.Text.Y - near.Text.Y));
    }

    // The tap that the pointer passes on may take its target away while a pointer that closes with an animation does so.
    [Fact]
    public void A_pointer_whose_target_goes_while_it_closes_still_runs_the_next_step()
    {
        var target = Target("Fleeting");
        var tutorial = Make(new Step(ClickGuide, 37040, "Fleeting"), new Step(SetAnimation));
        tutorial.RunNextStep();
        Settle();
        var guide = Scenes.Find<TutorialGuide>()!;
        // With this controller closing takes an animation, so NextStep does not finish at once and
        // the target can be destroyed in between.
        var motion = new AnimatorController().Bool("opened").Bool("closed").Trigger("close");
        motion.State("Open").With(ParamChangeBehaviour.OnEntering("opened"));
        motion.FromAny(motion.State("Closed").With(ParamChangeBehaviour.OnEntering("closed"))).When("close");
        guide.PanelAnimator = guide.Entity.Add(new Animator { Controller = motion });
        // Lets the animator enter Open before it is told to close.
        Step(2);
        Assert.Same(target, guide.target);

        guide.NextStep();
        target.Destroy();
        Settle();

        Assert.Equal((2, false), (tutorial.stepIndex, guide.Exists()));
    }

    [Fact]
    public void A_pointer_without_text_shows_no_box_on_either_side()
    {
        Target("Quiet");
        // A text id of 0 means no text; the highlight itself must still show.
        Make(new Step(Highlight, 0, "Quiet")).RunNextStep();
        Settle();
        var guide = Scenes.Find<TutorialGuide>()!;

        Assert.Equal((true, false, false), (guide.hilighterRect.ActiveSelf, guide.upDialogRect.ActiveSelf, guide.downDialogRect.ActiveSelf));
    }

    // A screen's tutorial may run as the login reaches its own check; the login goes on once that one has ended.
    [Fact]
    public void The_logins_check_waits_while_another_tutorial_runs()
    {
        // The only step holds once it has run, so this tutorial is still active when the login
        // makes its check.
        var running = Make(new Step(SetAnimation));
        Main.StartTutorial(TutoInitType.Orther, running, onfinish: null);
        bool goesOn = false;

        // False tells the caller to wait. The continuation is kept and runs only when the other
        // tutorial has ended.
        Assert.False(Main.InitCheckTutorial(TutoInitType.Login, () => goesOn = true));
        Settle();
        Assert.False(goesOn);

        // No steps are left, so this call ends the tutorial, which sets the state back to None and
        // lets the login go on.
        running.RunNextStep();
        Settle();
        Assert.Equal((true, TutoInitType.None), (goesOn, Main.tutorialState));
    }

    [Theory]
    [InlineData(Complate)]
    [InlineData(OpenResetChest)]
    public void A_refused_claim_or_draw_returns_to_the_title_to_begin_again(Tutorial.StepType kind)
    {
        // Has to be queued before the step runs, because the step sends its request without any
        // tap.
        Server.Answer(Refusal("unlisted"));
        var tutorial = Make(new Step(kind));

        tutorial.RunNextStep();
        Settle();

        Assert.True(IsBackAtTitle);
    }

    [Fact]
    public void A_refused_name_leaves_the_popup_open_with_what_was_typed()
    {
        Server.Answer(Refusal("unlisted"));
        var tutorial = Make(new Step(OpenNicknamePopup), new Step(SetAnimation));
        tutorial.RunNextStep();
        var popup = Scenes.Find<TutorialNickName>()!;
        // Read before it is overwritten: the popup comes with a name already filled in, which must
        // not be empty.
        string proposed = popup.Text.Text;

        popup.Text.Text = "J";
        popup.OnClickBtn_Confirm();
        Settle();

        Assert.NotEqual("", proposed);
        // The index of 1 counts the popup's own step; the one after it has not run, so the player
        // can try another name.
        Assert.Equal((true, "J", 1), (popup.Exists(), popup.Text.Text, tutorial.stepIndex));
    }

    [Fact]
    public void The_arena_wait_takes_missing_data_as_not_yet()
    {
        // Stands for a season reply that has not come. The step must neither throw nor pass, so
        // the index stays at 0.
        User.Arena.newPacketData = null;
        var tutorial = Make(new Step(WaitForArenaSeason), new Step(SetAnimation));

        tutorial.RunNextStep();
        Settle();

        Assert.Equal(0, tutorial.stepIndex);
    }

    /// <summary>
    /// Each string holds type, step and finished flag. In the first case the short quest has step 0
    /// and is not open, so the main one is due. In the second both short ones are open and the
    /// first wins. A quest that is not open, or is finished, leaves nothing due.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Tutorial_sub 0 0", "Tutorial 1 0" }, "runes")]
    [InlineData(new[] { "Tutorial_sub 1 0", "Tutorial_sub 1 0" }, "evolution")]
    [InlineData(new[] { "Tutorial 0 0" }, null)]
    [InlineData(new[] { "Tutorial 1 1" }, null)]
    public void The_due_tutorial_is_the_first_open_main_one_else_the_first_open_short_one(string[] quests, string? due)
    {
        string[] prefabs = ["evolution", "runes"];
        // The position in the list picks the prefab, so the first quest gets "evolution" and the
        // second "runes".
        foreach (var (index, quest) in quests.Index())
            AddTutorialQuest(quest, prefabs[index]);

        var tutorial = Main.GetTutorial();
        // GetTutorial returns a live tutorial, which has to be destroyed with the rest.
        if (tutorial is not null)
            made.Add(tutorial.Entity);

        Assert.Equal(due, tutorial?.QuestInstance.DTData.Prefab);
    }

    [Fact]
    public void The_shop_steps_open_the_bronze_tab_and_bring_a_random_box_to_the_top_and_back()
    {
        // A shop of table tiles alone, as the first tutorial has.
        User.TutorialState = true;
        var frame = new LobbyFrame();
        ShopPage.AddTo(frame);
        frame.Main.Enabled = false;
        var shop = SceneGUIManager.Instantiate(frame.Main).Entity.GetBelow<SceneEnter_Shop>()!;
        made.Add(shop.Entity.Root);
        Step(2);
        User.TutorialState = false;
        var tile = shop.productDataUIList[NStoreType.RandomBox][^1];
        var content = shop.randomBoxScroll!.Content!;

        // An offset unlike the 0 of a reset, so that a step which leaves the scroll alone can be
        // told from one that moves it.
        const float ScrolledAway = 123;
        content.Box.AnchoredPosition = new Vec2(content.Box.AnchoredPosition.X, ScrolledAway);

        // Each call of RunNextStep goes on to the next SetAnimation, so the index stands at 3, 5
        // and 7. The id -1 matches no tile, and that step has to leave the scroll as it is and
        // still go on.
        var tutorial = Make(
            new Step(GoToBrondzeTap), new Step(RandomBoxScrollMoveToTarget) { values = [-1] }, new Step(SetAnimation),
            new Step(RandomBoxScrollMoveToTarget) { values = [tile.DtData!.Id] }, new Step(SetAnimation),
            new Step(RandomBoxScrollMoveReset), new Step(SetAnimation));
        tutorial.RunNextStep();
        Assert.True(shop.brondzeToggle!.IsOn);
        Assert.Equal((ScrolledAway, 3), (content.Box.AnchoredPosition.Y, tutorial.stepIndex));

        tutorial.RunNextStep();
        // The content moves up by as much as the tile lies below its top. Adding 0f turns a
        // negative zero into a plain one.
        Assert.Equal(-tile.Entity.LocalPosition.Y + 0f, content.Box.AnchoredPosition.Y);

        content.Box.AnchoredPosition = new Vec2(content.Box.AnchoredPosition.X, ScrolledAway);
        tutorial.RunNextStep();
        Assert.Equal((0f, 7), (content.Box.AnchoredPosition.Y, tutorial.stepIndex));
    }

    [Fact]
    public void The_review_and_the_account_link_popups_stay_open_while_the_tutorial_goes_on()
    {
        var frame = new LobbyFrame();
        ReviewPopupTemplate.AddTo(frame);
        frame.Main.Enabled = false;
        var lobby = SceneGUIManager.Instantiate(frame.Main);
        made.Add(lobby.Entity);
        var tutorial = Make(new Step(OpenReviewPopup), new Step(Tutorial.StepType.ConnectAccountPopup), new Step(SetAnimation));

        tutorial.RunNextStep();
        Step();

        // One call has passed both popup steps and reached the marker, so neither popup holds the
        // tutorial up.
        Assert.Equal(3, tutorial.stepIndex);
        Assert.True(lobby.ReviewPopup.Entity.ActiveInScene);
        var link = Scenes.Find("ConnectAccountPopup");
        Assert.True(link?.ActiveInScene);
        // The link popup is found by name among the scenes and not below the lobby made here, so
        // it needs its own entry.
        made.Add(link!);

        // The button opens the store link and closes the popup, which takes some frames.
        lobby.OnClick_ReviewButton();
        Step(30);
        Assert.Equal(CDT_ConstantManager.Get(ConstantType.GAMEREVIEW_POPUP_LINK_AOS).StringValues[0], $"{Device.OpenedLinks[^1]}");
        Assert.False(lobby.ReviewPopup.Entity.ActiveSelf);
    }

    /// <summary>
    /// Destroying comes first, and a frame lets it take effect before the base cleans up. Without
    /// the resets, a later test could start with time standing still or with a tutorial state left
    /// over.
    /// </summary>
    protected override void CleanUp()
    {
        made.ForEach(entity => entity.Destroy());
        Step();
        Time.Scale = 1;
        Main.tutorialState = TutoInitType.None;
        base.CleanUp();
    }

    /// <param name="quest">Its type, its step (0 for not open) and whether it is finished.</param>
    private static void AddTutorialQuest(string quest, string prefab)
    {
        // A string without exactly three parts falls back to defaults, step 0 and not finished,
        // and raises no error. "Tutorial 1 1" gives a main quest at step 1 that is finished.
        var (type, step, finished) = quest.Split(' ') is [var t, var s, var f] ? (Enum.Parse<NQuestType>(t), int.Parse(s), f == "1") : default;
        var row = new DT_QuestData_Info
        {
            Type = type,
            QuestNum = 1,
            QuestOpenCondition = NQuestCondition.Tutorial_EnableEvoDragon,
            QuestOpenConditionValue = 1,
            Prefab = prefab,
        };
        var record = new Wyrmspin.Net.PacketDatas.Quest { groupId = 1, step = step, isFinish = finished };
        // The table holds a row for step 1 only, so a record at step 0 has no row of its own step.
        User.questInstances.Add(new QuestInstance(record, new Dictionary<int, DT_QuestData_Info> { [1] = row }));
    }

    /// <summary>
    /// Returns a tutorial that has its quest but has not started; the caller runs the first step,
    /// after queuing answers or placing targets.
    /// </summary>
    private Tutorial Make(params Step[] steps)
    {
        var root = Entity.Spawn("Tutorial");
        made.Add(root);
        var tutorial = root.Add(new Tutorial { steps = [.. steps] });
        tutorial.Init(new QuestInstance(new Wyrmspin.Net.PacketDatas.Quest(), new Dictionary<int, DT_QuestData_Info>
        {
            [1] = new() { Id = 60101, Type = NQuestType.Tutorial_sub, QuestNum = 1 },
        }));
        return tutorial;
    }

    /// <summary>
    /// Adds a target below the lobby's main entity, where a pointer finds it by tag. Several may
    /// share a tag, and the order of the calls is then the order in which a pointer numbers them.
    /// </summary>
    private Entity Target(string tag)
    {
        var target = Main.Entity.AddChild(tag).Sized(80, 40);
        target.Tag = tag;
        made.Add(target);
        return target;
    }
}
