/*
 * Compares two views of each window: reflection finds the classes and builds each one from its
 * template, while the names its OnClick answers to are read out of the C# source text through
 * ClickNames. Windows() feeds the main theory one type at a time, and DispatchedNames supplies the
 * source side of the comparison. The last theory tries the reader on small snippets, because a
 * reader that found no names would leave the button checks with nothing to compare.
 */
using System.Reflection;
using Engine.Assets;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Every window class of the game, found in the assembly: it says where its template is, the
/// template is registered and carries the window, and every name its OnClick dispatches on is a
/// button of that template (a misspelt name would be a button that silently does nothing).
/// </summary>
public sealed class WindowTemplateTests : WindowTest
{
    static IEnumerable<Type> WindowClasses() =>
        typeof(BaseUI).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseUI)) && !t.IsAbstract);

    public static TheoryData<Type> Windows() => [.. WindowClasses()];

    [Fact]
    public void Every_window_class_says_where_its_template_is()
    {
        var pathless = WindowClasses().Where(t => !typeof(IWindow).IsAssignableFrom(t)).Select(t => t.Name);

        Assert.Empty(pathless);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_window_is_built_from_its_template_and_clicks_only_buttons_that_template_has(Type window)
    {
        // Without FlattenHierarchy, reflection finds a public static property only on the class
        // that declares it. A window that merely inherits its path gets null here and the test
        // throws.
        var path = (string)window.GetProperty(nameof(IWindow.TemplatePath), BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        Assert.True(Templates.Has(path), window.Name + ": no template is registered under " + path);

        var root = Templates.Instantiate(path)!;
        var built = (BaseUI?)root.GetComponent(window);

        Assert.NotNull(built);
        // Inactive buttons count too, since a window may show some of them only later. Names are
        // compared by exact case.
        var buttons = root.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.gameObject.name).ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(null, built.addBtnListenerList);
        Assert.DoesNotContain(null, built.addCloseBtnListenerList);
        var dispatched = DispatchedNames(window);
        var notButtons = dispatched.Where(name => !buttons.Contains(name)).ToList();
        Assert.Empty(notButtons);
        // A listed button that OnClick does not know about would answer with the base class's warning.
        var unhandled = built.addBtnListenerList.Select(b => b!.gameObject.name).Where(name => !dispatched.Contains(name)).ToList();
        // An empty list means OnClick is not overridden or compares with no names, so there is
        // nothing to hold the listed buttons against.
        if (dispatched.Count > 0)
            Assert.Empty(unhandled);
    }

    static List<string> DispatchedNames(Type window)
    {
        // DeclaringType is the nearest class that overrides OnClick, so a window that inherits its
        // override is checked against its parent's source.
        var onClick = window.GetMethod(nameof(BaseMonBehaviour.OnClick))!;
        if (onClick.DeclaringType == typeof(BaseMonBehaviour))
            return [];
        var bodies = ClickNames.SourceFiles(onClick.DeclaringType!)
            .Select(f => ClickNames.OnClickBody(File.ReadAllText(f)))
            .Where(b => b != null)
            .ToList();
        // Zero bodies means the override was not found; two or more would leave it unclear which
        // one to read.
        Assert.True(bodies.Count == 1, window.Name + " overrides OnClick, but its body was not found in " + onClick.DeclaringType!.Name + ".cs or its parts");
        return ClickNames.In(bodies[0]!);
    }

    [Theory]
    [InlineData("""public override void OnClick(string name) { switch (name) { case "btnClose": Close(); break; case "btn_buy" or "btn_ad": Buy(); break; } }""", "btnClose,btn_buy,btn_ad")]
    [InlineData("""public override void OnClick(string name) => action = name switch { "btnSpin" => Spin, "btnFree" => Free, _ => null };""", "btnSpin,btnFree")]
    [InlineData("""public override void OnClick(string n)\n{\n    if (n == "btnOK")\n        Ok();\n    else if ("btnNo" == n) { No(); }\n    Log("clicked");\n}\nvoid Other() { if (x == "notAButton") { } }""", "btnOK,btnNo")]
    [InlineData("""void Update() { }""", "")]
    public void The_click_reader_finds_every_name_a_dispatch_compares_with(string source, string names)
    {
        // A raw string keeps \n as two characters, so the third case gets its real line breaks
        // here. Its "clicked" is an argument and "notAButton" lies after the body, so neither may
        // be found.
        var body = ClickNames.OnClickBody(source.Replace("\\n", "\n", StringComparison.Ordinal));

        var found = body == null ? [] : ClickNames.In(body);

        Assert.Equal(names.Length == 0 ? [] : names.Split(','), found);
    }
}
