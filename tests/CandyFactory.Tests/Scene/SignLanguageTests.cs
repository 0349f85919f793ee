/*
 * Switches the language in a running factory and compares the labels on its signs with the rows of
 * the language table, then searches the sign templates for words the table does not account for.
 * Expected words come from the table through Word, so the checks hold whatever the rows say. Label
 * finds a drawn text by name, and Shown activates a hidden sign so that it writes its words. Both
 * languages are tried in the same scene, so the English round also proves that words already
 * written are replaced.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>
/// The signs speak the language table: a switch in the settings rewrites every word on them at
/// once, and no sign template carries a word of its own.
/// </summary>
public class SignLanguageTests : FactorySceneGame
{
    static LanguageConfigInfo Row(string key) => ConfigManager.GetConfig<LanguageConfig>()!.languageDict[key];

    /// <summary>
    /// Reads the column straight from the row, past GetStringContent and its fallback to English,
    /// so an empty Chinese cell would give an empty expected word here. A language other than
    /// Chinese reads the en column.
    /// </summary>
    static string Word(string key, GameLanguage language) => language == GameLanguage.Chinese ? Row(key).zh : Row(key).en;

    // The label of that name under the node of that name, wherever the builders nest them.
    static Text Label(Component sign, string path)
    {
        // Only the first and last names count: "panel/lb_title" gives names[0] = "panel" and
        // names[^1] = "lb_title", and names between them would be ignored.
        var names = path.Split('/');
        foreach (var text in sign.GetComponentsInChildren<Text>(true))
        {
            var node = text.transform;
            if (node.gameObject.name != names[^1])
                continue;
            // Starts at the parent, so a label cannot serve as its own holder, and climbs until
            // the name is met or the root is passed. The first label with such an ancestor wins.
            for (var up = node.parent; up != null; up = up.parent)
            {
                if (up.gameObject.name == names[0])
                    return text;
            }
        }
        throw new InvalidOperationException("no label " + path + " on " + sign.gameObject.name);
    }

    // A format with its figures as a pattern: "{0}分{1}秒" matches "59分59秒".
    static string Pattern(string key, GameLanguage language) =>
        "^" + Regex.Replace(Regex.Escape(Word(key, language)), @"\\\{\d}", @"\d+") + "$";

    static void Shown(Component sign)
    {
        // A hidden sign (or one in a factory out of view) writes its words when it shows: show it.
        for (var node = sign.transform; node != null; node = node.parent)
        {
            // An active node under an inactive parent still counts as hidden, so the loop has to
            // go on to the root even when the sign itself is active.
            if (!node.gameObject.activeSelf)
                node.gameObject.SetActive(true);
        }
    }

    [Fact]
    public void Every_word_on_the_signs_follows_the_language_chosen_in_the_settings_at_once()
    {
        var scene = Open(1, [10, 5, 25], speedBuff: true);
        var locked = Assert.IsType<WorldComponent>(WorldManager.Instance.WorldList[1].worldNode);
        var collect = SceneGraph.FindObjectOfType<CollectComponent>()!;
        var timers = SceneGraph.FindObjectOfType<TimeProgress>()!;
        var level = scene.lineList[0].plantInfoComponent!;
        var top = scene.lineList[2].plantInfoComponent!;
        var floor = scene.lineList[3].newFloorComponent!;
        // A price out of reach, so the level button tells the wait.
        PlayerManager.Instance.AddGold(-PlayerManager.Instance.Gold);
        Run(0.2);

        foreach (var language in new[] { GameLanguage.Chinese, GameLanguage.English })
        {
            GameSettings.Instance.SetLanguage(language);
            Run(0.1);
            foreach (var sign in new Component[] { floor, locked.unlockComponent!, scene.resetComponent! })
                Shown(sign);
            // Nothing in this test starts a waiting time, so both locks are switched on by hand,
            // and the Run that follows gives the signs frames to write before the labels are read.
            floor.WaitLock!.SetActive(true);
            locked.unlockComponent!.WaitLock!.SetActive(true);
            Run(0.1);

            var words = new (Text label, string key)[]
            {
                (Label(floor, "panel/lb_title"), "Sign_NewWorkshop"),
                (Label(floor, "btn_UnlockImmmed/caption"), "Sign_Skip"),
                (Label(locked.unlockComponent!, "panel/lb_title"), "Sign_NewFactory"),
                (Label(locked.unlockComponent!, "btn_UnlockImmmed/caption"), "Sign_Skip"),
                (Label(scene.resetComponent!, "panel/lb_title"), "Sign_ResetFactory"),
                (Label(scene.resetComponent!, "panel/lb_hint"), "Sign_ResetHint"),
                (Label(collect, "btn_Collect/lb_caption"), "Sign_Collect"),
                (top.lb_content!, "Reset"),
            };
            foreach (var (label, key) in words)
                Assert.Equal(Word(key, language), label.text);

            Assert.Equal(string.Format(CultureInfo.InvariantCulture, Word("Sign_Level", language), 10), level.lb_level!.text);
            // Taking the slot out leaves the fixed words: a row like "{0}/s" would leave "/s". The
            // speed itself is not compared, only the ending.
            var perSecond = Word("Sign_PerSecond", language).Replace("{0}", "");
            Assert.EndsWith(perSecond, level.lb_speed!.text);
            Assert.EndsWith(perSecond, collect.lb_goldSpeed!.text);
            // The buff time keeps running, so only its shape is checked. Regex.Escape turns "{0}"
            // into "\{0}" and leaves the closing brace alone, which is the form Pattern looks for
            // when it puts \d+ in each slot.
            Assert.Matches(Pattern("Sign_BuffMinutes", language), timers.lb_SpeedTime!.text);
            Assert.True(level.lb_wait!.gameObject.activeSelf);
            // The wait is unknown, so the words on each side of the slot are compared. The row
            // must contain "{0}", or Split gives no second part; a part that is empty matches any
            // text.
            Assert.StartsWith(Word("Afford_In", language).Split("{0}")[0], level.lb_wait.text);
            Assert.EndsWith(Word("Afford_In", language).Split("{0}")[1], level.lb_wait.text);
        }
    }

    [Fact]
    public void No_sign_template_holds_a_word_that_is_not_in_the_language_table()
    {
        var table = ConfigManager.GetConfig<LanguageConfig>()!;
        string[] paths =
        [
            "Prefabs/PlantInfoComponent", "Prefabs/NewPlantComponent", "Prefabs/NewWorldComponent", "Prefabs/ResetComponent",
            TimeProgress.TemplatePath, CollectComponent.TemplatePath, "Prefabs/LbText", "Prefabs/Finger",
        ];
        var holder = new GameObject("Holder").transform;
        foreach (var path in paths)
        {
            var sign = Engine.Assets.Templates.Instantiate(path, holder)!;
            foreach (var text in sign.GetComponentsInChildren<Text>(true))
            {
                // A label with a LanguageComponent may hold any text in the template, because its
                // key is what must exist in the table. One without it may hold no letter at all,
                // and char.IsLetter counts Chinese characters as letters: "0" passes, while "Lv"
                // fails.
                var keyed = text.gameObject.GetComponent<LanguageComponent>();
                if (keyed != null)
                {
                    Assert.True(table.languageDict.ContainsKey(keyed.key), path + "/" + text.gameObject.name + " has no row for " + keyed.key);
                    continue;
                }
                // What the sign's code fills in starts as a bare figure, never as a word.
                foreach (var c in text.text)
                    Assert.False(char.IsLetter(c), path + "/" + text.gameObject.name + " holds the word \"" + text.text + "\"");
            }
        }
    }
}
