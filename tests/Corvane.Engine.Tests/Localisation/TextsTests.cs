/*
 * Puts small YAML tables and content files in place with Content.Add, then checks what Texts
 * returns for a key and what ContentCheck.Run reports. The language of a table is the middle part
 * of its file name, and Texts.Language picks the table to read, with English filling the gaps.
 * References in double square brackets are replaced by numbers read from other content. Content is
 * added before the first lookup or check, and tests that compare whole lists of errors first
 * filter them down to the kind they are about.
 */
namespace Corvane.Engine.Tests;

public sealed class TextsTests : HeadlessTest
{
    [Fact]
    public void A_lookup_tries_the_variant_then_the_key_and_a_language_falls_back_to_English()
    {
        Content.Add("a/texts.en.yaml", "{ greet: Hello, greet_duel: En garde, part: Bye }");
        Content.Add("a/texts.pt.yaml", "greet: Olá");
        // greet with _duel finds greet_duel; part has no such variant and falls back to the plain
        // key. Find gives null for an unknown key, where Get below gives the key itself.
        Assert.Equal(("En garde", "Bye", null), (Texts.Find("greet", "_duel"), Texts.Find("part", "_duel"), Texts.Find("nothing")));

        // The language is set in capitals although the file name has pt in small letters. part is
        // missing from that table, so it comes from English.
        Texts.Language = "PT";
        Assert.Equal(("Olá", "Bye", "nothing"), (Texts.Get("greet"), Texts.Get("part"), Texts.Get("nothing")));
    }

    [Fact]
    public void Numbers_in_a_text_come_from_the_content_they_describe()
    {
        // share is 0.2 unless whoever extends shot passes another value. kit passes 0.3, so the
        // same field reads 30% through kit and 20% through shot itself.
        Content.Add("a/shot.yaml", "params: { share: 0.2 }\nchildren: { Tip: { components: !Probe { numbers: [$share] } } }");
        Content.Add("a/kit.yaml", """
            children:
              Hit: { components: !Probe { numbers: [0.1, 0.25], entries: [{ count: 3 }], shot: { extends: shot, with: { share: 0.3 } } } }
            """);
        // A list is worked out entry by entry and joined with slashes: 0.1 and 0.25 times 100 give
        // 10/25, adding 100 gives 110/125, and 1 divided by each gives 10/4, doubled 20/8. A field
        // can be named on the object alone, as in Hit.numbers, or with its component, as in
        // Hit/Probe.entries.0.count, where 0 is the place in the list.
        Content.Add("a/texts.en.yaml", """
            skill: Deals ([[kit:Hit.numbers * 100]]%) [[kit:Hit/Probe.entries.0.count]] times.
            shot: Its shot takes [[kit:Hit.shot.numbers * 100]]%, or [[shot:Tip.numbers * 100]]% as it stands.
            growth: "([[kit:Hit.numbers * 100 + 100]]%) of its size, ([[kit:Hit/Probe.entries.0.count - 1]]) more"
            every: One more every ([[1 / kit:Hit.numbers]]) points, ([[1/kit:Hit.numbers * 2]]) for two
            """);

        Assert.Equal("Deals (10/25%) 3 times.", Texts.Get("skill"));
        Assert.Equal("Its shot takes 30%, or 20% as it stands.", Texts.Get("shot"));
        Assert.Equal("(110/125%) of its size, (2) more", Texts.Get("growth"));
        Assert.Equal("One more every (10/4) points, (20/8) for two", Texts.Get("every"));
    }

    /// <summary>A factor or shift that the pattern took but that is no number once ended the whole check, with no word of where.</summary>
    [Theory]
    [InlineData("[[kit:Hit/Probe.number / 2]]", "cannot be filled in")]
    [InlineData("[[kit:Hit/Probe.number * 1.2.3]]", "'1.2.3' where a number belongs")]
    [InlineData("[[kit:Hit/Probe.number * .]]", "'.' where a number belongs")]
    [InlineData("[[kit:Hit/Probe.number + .5.]]", "'+.5.' where a number belongs")]
    [InlineData("[[kit:Hit/Probe.number * 1000000000000000000000000000000000000000]]", "where a number belongs")]
    [InlineData("[[2 / kit:Hit/Probe.number]]", "Nothing is called")]
    [InlineData("[[1 / kit:Hit/Probe.numbers]]", "divides by 0")]
    public void A_number_that_cannot_be_filled_in_is_an_error_and_not_a_gap_in_the_text(string reference, string problem)
    {
        // The list ends in 0, so 1 divided by its first entry works and by its second cannot. The
        // object and its fields do exist, which leaves the form of the reference as the cause in
        // the other cases. Only a leading 1 counts as a division: with 2 in front, the whole is
        // looked up as a name and not found.
        Content.Add("a/kit.yaml", "children: { Hit: { components: !Probe { number: 3, numbers: [0.5, 0] } } }");
        Content.Add("a/texts.en.yaml", $"skill: Hits ({reference}) times.");

        Assert.Contains(ContentCheck.Run().Errors, error => error.StartsWith("content/a/texts.en.yaml:1:", StringComparison.Ordinal) && error.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_translation_must_hold_every_english_key_and_no_other_with_the_same_placeholders_and_tags()
    {
        Content.Add("a/kit.yaml", "children: { Hit: { components: !Probe { number: 3 } } }");
        // Order does not matter, only what is there: German swaps the two placeholders of moved
        // and shifts the reference in same, and neither is reported. Case does matter, so {Gold}
        // does not match {gold}.
        Content.Add("a/texts.en.yaml", """
            same: Hits <color=red>{ad}</color> for [[kit:Hit/Probe.number]].
            moved: "{cdr} then {ap-[[kit:Hit/Probe.number]]}"
            lost: Costs {gold}.
            unsaid: Nobody said this.
            """);
        Content.Add("a/texts.de.yaml", """
            same: Trifft [[kit:Hit/Probe.number]]-mal für <color=red>{ad}</color>.
            moved: "{ap-[[kit:Hit/Probe.number]]}, danach {cdr}"
            lost: Kostet {Gold}.
            extra: Steht nur hier.
            """);
        // Portuguese holds one key of four, which makes three errors for missing texts.
        Content.Add("a/texts.pt.yaml", "same: Bate <color=red>{ad}</color> por [[kit:Hit/Probe.number]].");

        // A missing text is reported at the English line that has it, since the translation has no
        // line to point to; a wrong or surplus text is reported at its own line. Sorting makes the
        // comparison independent of the order in which the check finds them.
        Assert.Equal(
            [
                "content/a/texts.de.yaml:3: 'lost' in DE has {Gold} where English has {gold}.",
                "content/a/texts.de.yaml:4: English has no text 'extra', so DE should not have one.",
                "content/a/texts.en.yaml:2: 'moved' has no text in PT.",
                "content/a/texts.en.yaml:3: 'lost' has no text in PT.",
                "content/a/texts.en.yaml:4: 'unsaid' has no text in DE.",
                "content/a/texts.en.yaml:4: 'unsaid' has no text in PT.",
            ],
            ContentCheck.Run().Errors.Where(error => error.StartsWith("content/a/texts", StringComparison.Ordinal) && (error.Contains(" DE", StringComparison.Ordinal) || error.Contains(" PT", StringComparison.Ordinal))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_colour_tag_dropped_from_a_translation_is_named()
    {
        Content.Add("a/texts.en.yaml", "rare: A <color=rare>rare</color> find.");
        Content.Add("a/texts.es.yaml", "rare: Un hallazgo raro.");

        // The message lists the closing tag first, so its order is not that of the English text.
        Assert.Contains("content/a/texts.es.yaml:1: 'rare' in ES has no placeholders or tags where English has </color> <color=rare>.", ContentCheck.Run().Errors);
    }

    /// <summary>The process writes a point for every language; a language whose players write a comma says so in its table.</summary>
    [Theory]
    [InlineData("EN", "1.5|Waits 2.25s|0.5 and (0.5)|0.5")]
    [InlineData("ZC", "1,5|Wartet 2,25s|0,5 und (0,5)|0,5")]
    [InlineData("ZP", "1.5|2.25s待つ|0.5 と (0.5)|0.5")]
    public void Numbers_shown_take_the_decimal_mark_of_the_language(string language, string shown)
    {
        Content.Add("a/kit.yaml", "children: { Hit: { components: !Probe { numbers: [0.5] } } }");
        Content.Add("a/texts.en.yaml", "{ wait: 'Waits {0}s', both: '[[kit:Hit.numbers]] and ([[kit:Hit.numbers]])' }");
        // Only the tables can change the mark. English sets none here and is expected to show a
        // point.
        Content.Add("a/texts.zc.yaml", "{ DecimalMark: ',', wait: 'Wartet {0}s', both: '[[kit:Hit.numbers]] und ([[kit:Hit.numbers]])' }");
        Content.Add("a/texts.zp.yaml", "{ DecimalMark: '.', wait: '{0}s待つ', both: '[[kit:Hit.numbers]] と ([[kit:Hit.numbers]])' }");
        Texts.Language = language;

        // The four parts cover the ways a number reaches the player: given with a format, filled
        // into a placeholder, taken from content by a reference (bare and in brackets), and given
        // without a format.
        Assert.Equal(shown, string.Join('|', Texts.Number(1.5f, "0.##"), Texts.Format("wait", 2.25), Texts.Get("both"), Texts.Number(0.5)));
    }

    /// <summary>
    /// Brackets hold numbers only, so a point or comma in one is a decimal mark; elsewhere it may part a version. The share
    /// of an attribute is some field's, and so are the numbers of each level or tier, so they are never typed.
    /// </summary>
    [Fact]
    public void A_number_typed_in_brackets_with_another_mark_as_the_share_of_an_attribute_or_for_each_level_is_an_error()
    {
        Content.Add("a/kit.yaml", "children: { Hit: { components: !Probe { numbers: [0.5] } } }");
        // Each line tries one rule. version passes because its brackets hold a word too, filled
        // because its number comes from a field, and (4) and (1) because a single typed number is
        // allowed. {ap-50/75} is a typed share, while {armor} has none.
        Content.Add("a/texts.en.yaml", """
            typed: Heals (1.5) then (2,5).
            filled: Heals ([[kit:Hit.numbers]]).
            version: Licence 2.0 (see 1.1).
            levels: (1.5/2/2.5%)
            shares: "(4){ad-[[kit:Hit.numbers]]} then (4){ap-50/75} and (1){armor}"
            tiers: "([[kit:Hit.numbers]]/[[kit:Hit.numbers]]%) then ([[kit:Hit.numbers]]/30%) and (20%/30%)"
            """);
        // With a comma as the mark, (1.5) is wrong and (2,5) right, the reverse of English. levels
        // breaks two rules at once: 2.5 has the wrong mark, and its three numbers are typed at
        // all, so it appears in two of the lists below.
        Content.Add("a/texts.zc.yaml", """
            DecimalMark: ','
            typed: Heilt (1.5) dann (2,5).
            filled: Heilt ([[kit:Hit.numbers]]).
            version: Lizenz 2.0 (siehe 1.1).
            levels: (1,5/2/2.5%)
            """);

        Assert.Equal(
            [
                "content/a/texts.en.yaml:1: 'typed' in EN writes 2,5 in brackets, where its numbers take '.'.",
                "content/a/texts.zc.yaml:2: 'typed' in ZC writes 1.5 in brackets, where its numbers take ','.",
                "content/a/texts.zc.yaml:5: 'levels' in ZC writes 2.5 in brackets, where its numbers take ','.",
            ],
            ContentCheck.Run().Errors.Where(error => error.Contains("in brackets", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Equal(
            ["content/a/texts.en.yaml:5: 'shares' in EN types the share in {ap-50/75}: take it from the field that holds it, as in {ad-[[kit:Cleave/hit.damageScales.0.scale]]}."],
            ContentCheck.Run().Errors.Where(error => error.Contains("types the share", StringComparison.Ordinal)));
        // The reported bracket leaves references out, so a reference followed by /30% reads
        // (/30%). It sorts before (20%/30%) because a slash comes before digits in ordinal order.
        Assert.Equal(
            [
                "content/a/texts.en.yaml:4: 'levels' in EN types the numbers of each level or tier in (1.5/2/2.5%): take them from the fields that hold them, as in ([[kit:Cleave/hit.damage]]).",
                "content/a/texts.en.yaml:6: 'tiers' in EN types the numbers of each level or tier in (/30%): take them from the fields that hold them, as in ([[kit:Cleave/hit.damage]]).",
                "content/a/texts.en.yaml:6: 'tiers' in EN types the numbers of each level or tier in (20%/30%): take them from the fields that hold them, as in ([[kit:Cleave/hit.damage]]).",
                "content/a/texts.zc.yaml:5: 'levels' in ZC types the numbers of each level or tier in (1,5/2/2.5%): take them from the fields that hold them, as in ([[kit:Cleave/hit.damage]]).",
            ],
            ContentCheck.Run().Errors.Where(error => error.Contains("each level or tier", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    /// <summary>A table whose months are not twelve names still dates a day, with the month's number.</summary>
    [Theory]
    [InlineData("EN", "3 Sep 2026")]
    [InlineData("ZC", "2026.IX.3")]
    [InlineData("ZP", "2026/9/3")]
    public void A_day_is_written_with_the_languages_month_names_and_order(string language, string date)
    {
        // The pattern takes the day as {0}, the month as {1} and the year as {2}. September is the
        // ninth of twelve names, IX, which gives 2026.IX.3; the next table has only three names,
        // so its month is written 9.
        Content.Add("a/texts.zc.yaml", "{ Months: 'I II III IV V VI VII VIII IX X XI XII', Date: '{2}.{1}.{0}' }");
        Content.Add("a/texts.zp.yaml", "{ Months: 'only three names', Date: '{2}/{1}/{0}' }");
        Texts.Language = language;

        // One minute before midnight, so a day moved by any shift of the clock would show.
        Assert.Equal(date, Texts.Date(new DateTime(2026, 9, 3, 23, 59, 0)));
    }

    /// <summary>The game ships its own typefaces so that a text shows alike everywhere; a letter they lack hangs on what is installed.</summary>
    [Fact]
    public void A_letter_that_no_shipped_typeface_draws_is_an_error()
    {
        Content.Add("a/texts.en.yaml", "{ range: '1 to 3', gold: 'Gold' }");
        Content.Add("a/texts.zj.yaml", "{ range: '1〜3', gold: '金貨' }");
        // This tilde looks like the one in the table above but is another character, and it must
        // pass, as must the Polish and Korean letters. The \n is a real line break inside the
        // quoted YAML text, and it must not be reported as a letter either.
        Content.Add("a/texts.zk.yaml", "{ range: '1～3', gold: 'Złoto\n금화' }");

        Assert.Equal(
            ["content/a/texts.zj.yaml:1: 'range' in ZJ has '〜' (U+301C), which no typeface that comes with the game draws: where the computer has none that does, it shows as a box."],
            ContentCheck.Run().Errors.Where(error => error.StartsWith("content/a/", StringComparison.Ordinal) && error.Contains("typeface", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("''")]
    [InlineData("', '")]
    [InlineData("'5'")]
    [InlineData("'/'")]
    [InlineData("'..'")]
    public void A_decimal_mark_that_would_garble_a_number_is_an_error_and_numbers_keep_the_point(string mark)
    {
        Content.Add("a/texts.en.yaml", "wait: 'Waits {0}s'");
        // The doubled braces come out as single ones in an interpolated string. A slash is refused
        // because it also joins the numbers of a list, as in 10/25, and a digit because it would
        // run into the number.
        Content.Add("a/texts.zz.yaml", $"{{ DecimalMark: {mark}, wait: 'Wartet {{0}}s' }}");

        Assert.Contains(ContentCheck.Run().Errors, error => error.StartsWith("content/a/texts.zz.yaml:1: The decimal mark of ZZ", StringComparison.Ordinal));
        Texts.Language = "ZZ";
        // The rest of the table still counts: the text is the German one and only the mark falls
        // back to a point.
        Assert.Equal("Wartet 1.5s", Texts.Format("wait", 1.5));
    }
}
