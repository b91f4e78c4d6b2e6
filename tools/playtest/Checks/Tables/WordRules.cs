/*
 * Checks the wording of the string table and the names made from it. Apply runs four checks in
 * turn: barred words from the glossary, tutorial steps that point at a control, rivals' names, and
 * proposed names put together from two word lists. The glossary and name checks are iterators that
 * only yield what they find, and Apply reports it to the audit with the language as the column.
 * The string table must have loaded without repeated ids, since the checks find strings through a
 * lookup by id.
 */
using System.Text;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Screens.Lobby.Tutorial.StepType;
using Lists = Wyrmspin.Content.Screens.Lobby.TutorialSteps;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>
/// One word for one thing in each language, a guide that names a control as the control reads, proposed names that the
/// server takes, and rivals' names that read as names.
/// </summary>
internal static class WordRules
{
    /// <summary>A thing that the texts name, the word for it and the words that must not stand in for it, by language.</summary>
    private sealed record Term(string Thing, IReadOnlyDictionary<Language, (string Word, string[] Others)> Words);

    /// <summary>
    /// Only the others of an entry are searched for; the word itself just fills the message, and a
    /// text that lacks it is no fault. A language without an entry is not checked for that term, as
    /// English is not for the deck. A match needs only the beginning of a word, so a stem catches
    /// its endings: Russian "команд" finds both "команда" and "командой". Before adding an entry,
    /// look for unrelated longer words that begin the same way.
    /// </summary>
    private static readonly Term[] Glossary =
    [
        new("the player", new Dictionary<Language, (string, string[])>
        {
            [Language.Korean] = ("지기", ["사육사", "조련사"]),
            [Language.English] = ("keeper", ["tamer", "breeder", "trainer"]),
            [Language.Japanese] = ("世話係", ["ドラゴン使い", "飼育員", "飼育係", "竜使い"]),
            [Language.ChineseSimplified] = ("养龙人", ["驯龙者", "驯龙师", "饲养员", "饲龙人"]),
            [Language.ChineseTraditional] = ("養龍人", ["馴龍者", "馴龍師", "飼養員", "飼龍人"]),
            [Language.German] = ("Hüter", ["Pfleger", "Züchter", "Bändiger"]),
            [Language.Spanish] = ("guardián", ["cuidador", "criador", "domador"]),
            [Language.French] = ("gardien", ["soigneur", "éleveur", "dompteur"]),
            [Language.Russian] = ("смотрител", ["хранител", "укротител", "заводчик"]),
        }),
        new("the deck", new Dictionary<Language, (string, string[])>
        {
            // The choice differs by language: German takes "Team" and bars "Deck", while Korean
            // does the reverse, so an entry cannot be carried over from one language to the next.
            [Language.Korean] = ("덱", ["팀"]),
            [Language.Japanese] = ("デッキ", ["チーム"]),
            [Language.ChineseSimplified] = ("队伍", ["卡组", "牌组"]),
            [Language.ChineseTraditional] = ("隊伍", ["牌組", "卡組"]),
            [Language.German] = ("Team", ["Deck"]),
            [Language.Spanish] = ("equipo", ["mazo", "baraja"]),
            [Language.French] = ("équipe", ["deck"]),
            [Language.Russian] = ("отряд", ["колод", "команд"]),
        }),
        In(Language.German, "the gems", "Juwel", "Edelstein"),
        In(Language.Japanese, "a new star", "星上げ", "ランクアップ"),
        new("the button that fills the deck", new Dictionary<Language, (string, string[])>
        {
            // The barred forms are pieces of sentences, so "オートを" is caught while "オート" alone
            // passes.
            [Language.Japanese] = ("おまかせ", ["オートを", "オート編成"]),
            [Language.ChineseSimplified] = ("一键上阵", ["点自动", "点击自动"]),
            [Language.ChineseTraditional] = ("一鍵上陣", ["點自動", "點擊自動"]),
        }),
        new("the combine page", new Dictionary<Language, (string, string[])>
        {
            // Each barred phrase contains the right word. That works because the right word is
            // never searched for: "합성" alone passes, "카드 합성" is a fault.
            [Language.Korean] = ("합성", ["카드 합성"]),
            [Language.Japanese] = ("合成", ["カード合成"]),
            [Language.ChineseSimplified] = ("合成", ["合成卡牌"]),
            [Language.ChineseTraditional] = ("合成", ["合成卡牌"]),
        }),
        // Where the slot machine is called a slot, a rune's place for a bonus must not be.
        new("a rune's place for a bonus", new Dictionary<Language, (string, string[])>
        {
            // Whole phrases are barred, so that "슬롯" by itself stays free for the slot machine.
            [Language.Korean] = ("칸", ["슬롯 보너스", "빈 슬롯", "이 슬롯"]),
            [Language.Japanese] = ("枠", ["スロットボーナス", "空きスロット", "このスロット"]),
        }),
        In(Language.Korean, "the arena", "아레나", "투기장"),
        In(Language.Korean, "a world of the campaign", "월드", "세계"),
        In(Language.Korean, "the coins", "코인", "금화"),
        In(Language.Korean, "rune stones", "룬 스톤", "룬 돌"),
        In(Language.Spanish, "the spins", "giro", "tirada"),
        In(Language.Spanish, "the arena's tickets", "pase", "entrada"),
        In(Language.Spanish, "a dragon's attribute", "atributo", "elemento"),
        new("armor", new Dictionary<Language, (string, string[])>
        {
            [Language.ChineseSimplified] = ("护甲", ["防御"]),
            [Language.ChineseTraditional] = ("護甲", ["防禦"]),
        }),
        new("the reels", new Dictionary<Language, (string, string[])>
        {
            [Language.ChineseSimplified] = ("转轮", ["转轴"]),
            [Language.ChineseTraditional] = ("轉輪", ["轉軸"]),
        }),
        new("linking an account", new Dictionary<Language, (string, string[])>
        {
            [Language.ChineseSimplified] = ("绑定", ["关联"]),
            [Language.ChineseTraditional] = ("綁定", ["連結Facebook"]),
        }),
        In(Language.Japanese, "the mailbox", "メール", "手紙"),
        In(Language.Japanese, "a world of the campaign", "ワールド", "世界"),
        In(Language.German, "the spins", "Spin", "Drehung"),
        In(Language.German, "a plunder", "Raubzug", "Plünder"),
        In(Language.Russian, "the account", "аккаунт", "учётн"),
        In(Language.Russian, "a plunder", "набег", "грабёж", "грабь"),
        new("runes that wake at a new star", new Dictionary<Language, (string, string[])>
        {
            [Language.Korean] = ("깨어", ["룬이 열렸"]),
            [Language.English] = ("awakened", ["runes are open"]),
            [Language.Japanese] = ("目覚め", ["ルーンが開い"]),
            [Language.ChineseSimplified] = ("觉醒", ["符文开启"]),
            [Language.ChineseTraditional] = ("覺醒", ["符文開啟"]),
        }),
    ];

    /// <summary>A thing that one language alone has had two words for.</summary>
    private static Term In(Language language, string thing, string word, params string[] others) =>
        new(thing, new Dictionary<Language, (string, string[])> { [language] = (word, others) });

    /// <summary>The controls that the guide names, by the tag that its pointer finds them by, with the text they show.</summary>
    private static readonly Dictionary<string, int> NamedControls = new()
    {
        ["SpinButton"] = 33500,
        ["SlotTab"] = 34002,
        ["DeckTab"] = 34003,
        ["DragonInfo"] = 34502,
        ["AutoDeck"] = 34508,
        ["DragonInfo"] = 34502,
        ["LevelUp"] = 36004,
        ["StarUpTab"] = 36001,
        ["StarUp"] = 36001,
        ["BossButton"] = 33507,
        ["ModesTab"] = 34004,
        ["Runes"] = 36029,
    };

    /// <summary>
    /// Only steps with these actions must name their control; a step with another action passes
    /// even if its tag is in NamedControls.
    /// </summary>
    private static readonly Tutorial.StepType[] Pointers = [ClickGuide, ClickHighlight, Highlight, QuestTargetClickGuide];

    /// <summary>
    /// The first two are ids of strings that each hold a list of words parted by blanks. Both
    /// lengths are themselves allowed: 2 and 12 characters pass, 1 and 13 do not.
    /// </summary>
    private const int FirstNameWords = 37008, SecondNameWords = 37009, ShortestName = 2, LongestName = 12;

    public static void Apply(TableAudit audit)
    {
        var strings = audit.Rows<DT_String_Info>();
        // A repeated id would throw here. TableAudit.CheckKeys reports such ids during loading,
        // and FindFaults then returns before it reaches these rules.
        var byId = strings.All.ToDictionary(row => row.Id);
        foreach (var row in strings.All)
        {
            foreach (var (language, fault) in GlossaryFaults(row))
                audit.Report(row, $"{language}", fault);
        }

        // Each step is paired with its whole list and its index there, so that the look back to
        // the step before stays within one tutorial.
        foreach (var (steps, at) in Lists.OfGrowth.Values.Concat(Lists.OfModes.Values).Prepend([.. Lists.First])
            .SelectMany(steps => steps.Index().Select(step => (steps, step.Index))))
        {
            // A step is passed over if it does not point, if its tag has no known label, or if the
            // label's or the step's own string is missing; a missing string is not reported here.
            if (!Pointers.Contains(steps[at].Action) || !NamedControls.TryGetValue(steps[at].Tag, out int label)
                || !byId.TryGetValue(label, out var control) || !byId.TryGetValue(steps[at].StingID, out var pointer))
                continue;

            // The line spoken just before the pointer may name the control in its stead: with a
            // talk at index 4 and the pointer at 5, either text will do. The first step has none
            // before it, hence the test of the index.
            var talk = at > 0 && steps[at - 1].Action is OpenPigiTalk or OpenGenieTalk
                ? byId.GetValueOrDefault(steps[at - 1].StingID)
                : null;
            foreach (var language in CDT_StringManager.Languages)
            {
                string name = control.TextIn(language);
                // A fault needs both texts to lack the name. It is then reported on the talk if
                // there is one, otherwise on the pointer's own string.
                if (!Names(pointer.TextIn(language), name) && !(talk is not null && Names(talk.TextIn(language), name)))
                {
                    audit.Report(talk ?? pointer, $"{language}",
                        $"the guide points at {steps[at].Tag} without naming it as it reads, \"{name}\"");
                }
            }
        }

        foreach (var (row, language, fault) in RivalNameFaults(strings.All, audit.Rows<DT_RandomNickName_Info>().All, byId))
            audit.Report(row, $"{language}", fault);

        // Names are tried only when both word lists exist. A fault belongs to a pair of words, and
        // is reported on the second list whichever word causes it.
        if (byId.GetValueOrDefault(FirstNameWords) is { } first && byId.GetValueOrDefault(SecondNameWords) is { } second)
        {
            foreach (var language in CDT_StringManager.Languages)
            {
                foreach (var fault in NameFaults(first.TextIn(language), second.TextIn(language)))
                    audit.Report(second, $"{language}", fault);
            }
        }
    }

    private static IEnumerable<(Language, string)> GlossaryFaults(DT_String_Info row)
    {
        foreach (var term in Glossary)
        {
            foreach (var (language, (word, others)) in term.Words)
            {
                string text = row.TextIn(language);
                // Gives one fault for each barred word found, however often it occurs: "The tamer
                // met a tamer and a breeder" gives two in English.
                foreach (var other in others.Where(other => Says(text, other, language)))
                    yield return (language, $"calls {term.Thing} \"{other}\", where the game's word is \"{word}\"");
            }
        }
    }

    // Where words stand between blanks, one begins a word: "Entdecke" does not say "Deck".
    private static bool Says(string text, string word, Language language)
    {
        // Korean counts as a language with blanks. In Japanese and Chinese a match at any place
        // counts, since no blank marks where a word begins.
        bool hasBlanks = language is not (Language.Japanese or Language.ChineseSimplified or Language.ChineseTraditional);
        // The search goes on after a match inside a word. In "Entdecke dein Deck", "Deck" is first
        // met at index 3, after the letter t, and is passed over; the next match, at 14, follows a
        // blank and counts.
        for (int at = text.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0;
             at = text.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
        {
            if (!hasBlanks || at == 0 || !char.IsLetter(text[at - 1]))
                return true;
        }

        return false;
    }

    // Letter case and blanks aside: "Tap Spin" names SPIN, and a label may be set on two lines.
    private static bool Names(string text, string name) =>
        Plain(text).Contains(Plain(name), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Line breaks and the wide blank of East Asian text are white space too, so they go as well.
    /// </summary>
    private static string Plain(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));

    /// <summary>
    /// A rival is named by a word that the game says nowhere else: one that is also a dragon's name or a line of the guide
    /// ("once more!") reads as that, and not as a player.
    /// </summary>
    private static IEnumerable<(DT_String_Info, Language, string)> RivalNameFaults(
        IEnumerable<DT_String_Info> strings, IEnumerable<DT_RandomNickName_Info> rivals,
        Dictionary<int, DT_String_Info> byId)
    {
        // A rival whose string is missing is dropped here without a fault.
        var names = rivals.Select(rival => byId.GetValueOrDefault(rival.StringID)).OfType<DT_String_Info>().ToList();
        // Rivals' names are taken out of the texts searched; otherwise each name would be found in
        // its own row. Two rivals with like names are therefore no fault.
        var others = strings.Except(names).ToList();
        foreach (var name in names)
        {
            foreach (var language in CDT_StringManager.Languages)
            {
                string text = name.TextIn(language);
                // An empty text is skipped because every string contains it. The match minds
                // letter case and may fall inside a word: "Ember" is found in "Embers glow" but
                // not in "embers glow". Only the first row that says the name is reported for each
                // language.
                if (text.Length > 0 && others.FirstOrDefault(other => other.TextIn(language).Contains(text)) is { } said)
                    yield return (name, language, $"names a rival \"{text}\", which {said.Sentence} says as well");
            }
        }
    }

    /// <summary>The server takes a name of 2 to 12 letters or digits.</summary>
    private static IEnumerable<string> NameFaults(string firstWords, string secondWords)
    {
        string[] firsts = firstWords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] seconds = secondWords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Every first word is joined to every second one without a blank, so 3 and 4 words make 12
        // names. If either list is empty, there are no names and no faults.
        foreach (var name in firsts.SelectMany(first => seconds.Select(second => first + second)))
        {
            // Counts whole Unicode characters, so one that takes two chars in a string still
            // counts once. A name of the wrong length is not tested for letters and digits, which
            // leaves at most one fault for each name.
            var characters = name.EnumerateRunes().ToList();
            if (characters.Count is < ShortestName or > LongestName)
            {
                yield return
                    $"the proposed name \"{name}\" has {characters.Count} characters, not {ShortestName} to {LongestName}";
            }
            else if (!characters.TrueForAll(Rune.IsLetterOrDigit))
                yield return $"the proposed name \"{name}\" holds a character that is neither a letter nor a digit";
        }
    }
}
