/*
 * Supplies three weighted activities that spend on or look through the dragon collection: growing
 * one dragon, combining, and visiting the card dictionary. Each gets the player and the soak's
 * random source, picks its presses from the client's state and the dice, and judges no outcome
 * itself. The comparison of client with server follows in SoakVerb.PlayToRest after the activity
 * returns. Grow opens a dragon first, and the two rune helpers count on that dragon being open.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Soak;

/// <summary>Each tries whether or not the player can pay: a refusal must leave client and server equal too.</summary>
internal static class GrowthActivities
{
    /// <summary>
    /// The number is the weight in SoakVerb's draw: grow holds ten lots against two for each of the
    /// others.
    /// </summary>
    public static IEnumerable<Activity> All =>
    [
        new("grow", 10, Grow),
        new("combine", 2, Combine),
        new("collection", 2, Collect),
    ];

    /// <summary>Takes a step with one dragon, the one that can take the greatest if the dice say so.</summary>
    private static void Grow(Player player, Random random)
    {
        var owned = NUserManager.sm_Instance.OwnedCards.ToArray();
        random.Shuffle(owned);
        // The shuffle serves both halves: the first card is an even pick, and MaxBy gives the
        // first of equals, so ties fall at random. Both need at least one owned dragon.
        var card = random.Next(2) == 0 ? owned[0] : owned.MaxBy(card => card.NextStep)!;
        player.OpenDragon(card.DTData.Id);
        // With an open rune, a third of the visits go to the runes, two ninths to the bonus, and
        // four ninths on to the growth steps below.
        if (card.IsOpenRune && random.Next(3) == 0)
        {
            TendRunes(player, random);
        }
        else if (card.IsOpenRune && random.Next(3) == 0)
        {
            TendRuneBonus(player, random);
        }
        else if (card.NextStep == GrowthStep.Evolve)
        {
            foreach (string control in (string[])["EvolutionTab", "Evolve", "OnClickFillSelection", "OnClickConfirm"])
                player.Press(control);
        }
        else if (card.CanStarUp)
        {
            player.Press("StarUpTab");
            player.Press("OnClick_StarUp");
        }
        else if (!card.IsAtMaxLevel)
        {
            player.Hold("LevelUp", random.Next(2) == 0 ? 0.05 : random.NextDouble() * 2);
        }
    }

    private static void TendRunes(Player player, Random random)
    {
        player.Press("Runes");
        // The upper bound is exclusive, so this chooses rune 1 to 4.
        player.ChooseRune(random.Next(1, 5));
        if (Sight.Shows("OnClick_Upgrade"))
            player.Press("OnClick_Upgrade");
    }

    /// <summary>Raises the bonus, or pays for an offer and takes it or keeps the old one.</summary>
    private static void TendRuneBonus(Player player, Random random)
    {
        player.Press("RuneBonusTab");
        if (random.Next(2) == 0 && Sight.Shows("UpgradeBonus"))
        {
            player.Press("UpgradeBonus");
            return;
        }

        player.Press("ConvertBonus");
        // The offer depends on the server's reply, so looking for it sooner could miss one still
        // under way. Where none is shown there is nothing to choose.
        player.SeeRepliesOut();
        if (!Sight.Shows("RuneUpgradePanel/Offered"))
            return;

        player.Press(random.Next(2) == 0 ? "Offered" : "Present");
        player.Press("OnClick_ConvertConfirm");
    }

    private static void Combine(Player player, Random random)
    {
        player.GoTo(LobbyPage.Combine);
        foreach (string control in (string[])[$"Goal{random.Next(3, 6)}", "OnClick_AutoSelect", "OnClick_Combine"])
        {
            // Popups are cleared after each press, so that none covers the next control.
            player.Press(control);
            player.ClearPopups();
        }
    }

    private static void Collect(Player player, Random random)
    {
        player.GoTo(LobbyPage.Deck);
        player.Press("OnClick_OpenDictionaryBtn");
        player.Reach("CardDictionaryPanel/Close");
        // Waiting rewards are claimed instead of browsing, so a visit does one or the other.
        if (CardDictionaryPanel.Instance!.rewardcnt > 0)
        {
            player.Press("OnClick_GetAllReward");
            return;
        }

        player.TapListed(DeckSteps.Listed[random.Next(DeckSteps.Listed.Count)]);
        player.Press("OnClick_LevelMinusBtn");
        player.Press("CardInfoPanel/Next");
    }
}
