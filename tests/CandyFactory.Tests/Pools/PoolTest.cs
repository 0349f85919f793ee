using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Pools;

/// <summary>
/// A cold scene with small pool templates registered: a plain object, a label whose hook records its
/// calls (scaled 2), and a candy bar whose hook records its calls.
/// </summary>
public abstract class PoolTest : IDisposable
{
    protected const string PlainPath = "Tests/Pools/Plain";
    protected const string LabelPath = "Tests/Pools/Label";
    protected const string CandyPath = "Tests/Pools/Candy";

    protected PoolTest()
    {
        ColdStart();
        Templates.Register(PlainPath, static () => new GameObject("Plain"));
        Templates.Register(LabelPath, static () =>
        {
            var label = new GameObject("Label");
            label.transform.localScale = new Vector3(2f);
            label.AddComponent<RecordingLabel>();
            return label;
        });
        Templates.Register(CandyPath, static () =>
        {
            var candy = new GameObject("Candy");
            candy.AddComponent<RecordingCandy>();
            return candy;
        });
    }

    public void Dispose()
    {
        ColdStart();
        GC.SuppressFinalize(this);
    }

    /// <summary>A template object built from a registered template, as a window's child would be.</summary>
    protected static GameObject TemplateUnder(string path, Transform? parent = null) => Templates.Instantiate(path, parent)!;

    /// <summary>A pool of copies of a fresh plain template, handing copies to the given parent by default.</summary>
    protected static BasePoolComponent PlainPool(Transform? defaultParent = null) =>
        BasePoolComponent.Init(TemplateUnder(PlainPath, new GameObject("Window").transform), defaultParent, null);

    static void ColdStart()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
    }
}
