/*
 * Checks how a BaseMonBehaviour wires its listed buttons and its events, and how
 * SingletonMonoBehavior creates a component on demand. Build makes one of the small nested panels
 * with its buttons already listed; a test then clicks or emits an event and reads back the
 * recorded clicks, the log or the static PressButtonCount. That counter and the singletons outlive
 * a test instance, so the class relies on the reset ColdGame does before and after each test for
 * its exact counts.
 */
using CandyFactory.Tests.Core;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Game;

public class BehaviourBaseTests : ColdGame
{
    sealed class Panel : BaseMonBehaviour
    {
        public readonly List<string> clicks = [];

        public override void OnClick(string name) => clicks.Add(name);
    }

    sealed class Silent : BaseMonBehaviour
    {
    }

    sealed class Listener : BaseMonBehaviour
    {
        public int calls;

        protected override void Awake()
        {
            base.Awake();
            RegEvent(EventEnum.TaskValueChange, () => calls++);
        }
    }

    static Button MakeButton(string name) => new GameObject(name).AddComponent<Button>();

    /// <summary>Builds an inactive object so the button list is filled before the creation step.</summary>
    static T Build<T>(params Button?[] buttons) where T : BaseMonBehaviour, new()
    {
        var obj = new GameObject("panel");
        obj.SetActive(false);
        var panel = obj.AddComponent<T>();
        panel.addBtnListenerList.AddRange(buttons);
        obj.SetActive(true);
        return panel;
    }

    [Fact]
    public void Listed_buttons_call_OnClick_with_their_object_names_and_a_missing_one_is_reported()
    {
        using var log = new LogCapture();
        var ok = MakeButton("btn_Level");
        var other = MakeButton("btn_Reset");

        // The null stands between the two real buttons, so the click on the last one shows that
        // wiring goes on past the gap.
        var panel = Build<Panel>(ok, null, other);
        ok.Click();
        other.Click();

        Assert.Equal(["btn_Level", "btn_Reset"], panel.clicks);
        Assert.Contains("[" + typeof(Panel).FullName + "],[panel]:当前有按钮丢失 检测面板", log.Errors);
        Assert.Equal(2, BaseMonBehaviour.PressButtonCount);
    }

    [Fact]
    public void A_click_nobody_handles_warns_and_still_counts()
    {
        using var log = new LogCapture();
        var button = MakeButton("btnBuy");
        // Silent does not override OnClick, so the click reaches the base method, which is the one
        // that logs the warning.
        Build<Silent>(button);

        button.Click();

        Assert.Contains(log.Lines, l => l.Message == "[" + typeof(Silent).FullName + "],[panel]:有按钮被响应但是方法没有被重写:btnBuy");
        Assert.Equal(1, BaseMonBehaviour.PressButtonCount);
    }

    [Fact]
    public void The_press_past_the_limit_asks_for_an_interstitial_through_the_request_and_not_the_adverts()
    {
        var requests = new List<int>();
        // Storing the press count at the moment of the request shows both how many requests came
        // and which press caused each.
        InterstitialRequests.Requested += () => requests.Add(BaseMonBehaviour.PressButtonCount);
        var button = MakeButton("btn_Level");
        Build<Panel>(button);

        for (var i = 0; i < BaseMonBehaviour.PRESSMAXCOUNT; i++)
            button.Click();
        // The press that exactly reaches PRESSMAXCOUNT still asks for nothing; only a count above
        // it does.
        Assert.Empty(requests);
        button.Click();
        button.Click();

        // Nobody answered, so the count goes on and each further press asks again.
        Assert.Equal([BaseMonBehaviour.PRESSMAXCOUNT + 1, BaseMonBehaviour.PRESSMAXCOUNT + 2], requests);
        Assert.False(AdManager.HasInstance);
    }

    [Fact]
    public void Handlers_are_live_exactly_while_enabled_and_register_once()
    {
        var listener = Build<Listener>();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);

        listener.enabled = false;
        // Disabling has already taken the handler off, so this second removal must do no harm,
        // just as RegisterEvent after enabling must not add the handler twice.
        listener.UnRegisterEvent();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        listener.enabled = true;
        listener.RegisterEvent();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);

        // The three emits add 1, 0 while disabled, and 1. A handler registered twice would make
        // the last emit add 2 and the total 3.
        Assert.Equal(2, listener.calls);
    }

    [Fact]
    public void A_component_singleton_nobody_placed_is_created_under_one_manager_object()
    {
        var runner = CoDelegator.Instance;
        var again = CoDelegator.Instance;

        Assert.Same(runner, again);
        Assert.Equal("CoDelegator", runner.gameObject.name);
        Assert.Equal(SingletonMonoBehavior<CoDelegator>.DontDestroyNodeName, runner.transform.parent!.name);
        Assert.Single(SceneGraph.Roots, r => r.name == SingletonMonoBehavior<CoDelegator>.DontDestroyNodeName);
    }
}
