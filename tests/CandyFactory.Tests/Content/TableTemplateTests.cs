using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using CandyFactory.Tests.Config;
using CandyFactory.Tests.Core;
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Content;

/// <summary>
/// Every template path the shipped tables name (candies, packs, factories, the floating label, the
/// finger, the in-scene widgets) has a builder once the game manager is made, and builds something
/// that can be seen, quietly. The walk reads every template field of every table, so a new one is covered.
/// </summary>
public sealed class TableTemplateTests : ColdGame
{
    static List<(string Field, string Path)> NamedTemplates()
    {
        DataAssets.Root = ConfigState.ShippedRoot;
        ConfigManager.Instance.LoadConfig();
        var found = new List<(string, string)>();
        foreach (var asset in ConfigManager.dict.Values)
            Walk(asset, found, 0);
        return found;
    }

    // Fields of the tables and their rows; lookups built at load time are left out (they repeat the rows).
    static void Walk(object? value, List<(string, string)> found, int depth)
    {
        if (value == null || depth > 4)
            return;
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            var content = field.GetValue(value);
            if (content is TemplateRef template)
                found.Add((field.DeclaringType!.Name + "." + field.Name, template.Path));
            else if (content is IEnumerable rows and not string)
            {
                foreach (var row in rows)
                    Walk(row, found, depth + 1);
            }
            else if (content != null && field.FieldType.Assembly == typeof(ConfigManager).Assembly && !field.FieldType.IsEnum)
                Walk(content, found, depth + 1);
        }
    }

    [Fact]
    public void The_walk_reaches_every_template_field_the_tables_declare()
    {
        var declared = typeof(ConfigManager).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(DataAsset)) || t.IsSubclassOf(typeof(BaseConfig)))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(TemplateRef))
            .Select(f => f.DeclaringType!.Name + "." + f.Name)
            .Order(StringComparer.Ordinal);

        var walked = NamedTemplates().Where(t => t.Path.Length > 0).Select(t => t.Field).Distinct().Order(StringComparer.Ordinal);

        Assert.Equal(declared, walked);
    }

    [Fact]
    public void Every_template_a_table_names_builds_something_visible_without_a_word()
    {
        var named = NamedTemplates();
        GameManager.CreateFirstScene();
        using var log = new LogCapture();

        var unresolved = named.Where(t => !Templates.Has(t.Path)).Select(t => t.Field + " → " + t.Path).ToList();
        Assert.Empty(unresolved);
        foreach (var (field, path) in named.DistinctBy(t => t.Path))
        {
            var built = Templates.Instantiate(path);

            Assert.NotNull(built);
            var visible = built.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length
                + built.GetComponentsInChildren<Graphic>(includeInactive: true).Length;
            Assert.True(visible > 0, field + " → " + path + " builds nothing that can be seen");
            GameObject.Destroy(built);
        }
        Assert.Empty(log.Lines.Where(l => l.Level != Engine.Diagnostics.LogLevel.Info).Select(l => l.Message).ToList());
    }
}
