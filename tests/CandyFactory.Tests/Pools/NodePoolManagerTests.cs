/*
 * Checks the pools that NodePoolManager keeps by PoolType. AddNodePool ties a type to a template,
 * GetNode hands out a copy that carries its type in an IPoolInter component, and RecycleNode reads
 * that component to find the way back, so callers need not name the type again. The tests also
 * cover calls out of order, such as a get before registration or a second registration.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;

namespace CandyFactory.Tests.Pools;

public sealed class NodePoolManagerTests : PoolTest
{
    /// <summary>
    /// Asks for the instance on every use, because PoolTest resets the singletons around each test
    /// and a stored manager would be a stale one.
    /// </summary>
    static NodePoolManager Manager => NodePoolManager.Instance;

    [Fact]
    public void A_registered_pool_lives_under_the_manager_named_after_its_type_and_its_objects_know_their_type()
    {
        var template = TemplateUnder(PlainPath, new GameObject("General").transform);
        Manager.AddNodePool(PoolType.Finger, template);

        var pool = Manager.GetPool(PoolType.Finger);
        Assert.Equal("Finger", pool.gameObject.name);
        Assert.Same(Manager.transform, pool.transform.parent);
        Assert.Null(pool.defaultParent);
        Assert.False(template.activeSelf);

        var finger = Manager.GetNode(PoolType.Finger)!;
        Assert.Null(finger.transform.parent);
        // The plain template's builder adds no hook, so this component was put on by the pool; the
        // recycle below depends on it.
        Assert.Equal(PoolType.Finger, finger.GetComponent<IPoolInter>()!.PoolType);

        Manager.RecycleNode(finger);
        Assert.Equal([finger], pool.PoolList);
    }

    [Fact]
    public void An_objects_own_typed_hook_is_kept_and_told_its_type()
    {
        Manager.AddNodePool(PoolType.TextAnimation, new TemplateRef(LabelPath));

        var label = Manager.GetNode<RecordingLabel>(PoolType.TextAnimation)!;
        Manager.RecycleNode(label);

        Assert.Equal(PoolType.TextAnimation, label.PoolType);
        // The label already has an AbstractPool of its own, so no default one may be added beside
        // it.
        Assert.Single(label.gameObject.GetComponents<AbstractPool>());
        Assert.Equal(["reuse:active", "recycle:active"], label.calls);
    }

    /// <summary>
    /// The first template wins, yet the second one is hidden too, so a window that registers its
    /// template again does not leave it showing.
    /// </summary>
    [Fact]
    public void A_second_registration_keeps_the_first_template_but_still_hides_the_second()
    {
        var general = new GameObject("General").transform;
        var first = TemplateUnder(PlainPath, general);
        var second = TemplateUnder(LabelPath, general);

        Manager.AddNodePool(PoolType.TextAnimation, first);
        Manager.AddNodePool(PoolType.TextAnimation, second);

        Assert.Same(first, Manager.GetPool(PoolType.TextAnimation).copyNode);
        Assert.False(second.activeSelf);
        Assert.Equal(PlainPath, Manager.GetNode(PoolType.TextAnimation)!.TemplatePath);
        Assert.Single(Manager.poolDict);
    }

    [Fact]
    public void An_object_given_back_has_its_running_tweens_stopped_where_they_were()
    {
        Manager.AddNodePool(PoolType.GoldCoin, new TemplateRef(PlainPath));
        var coin = Manager.GetNode(PoolType.GoldCoin)!;
        coin.transform.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        GameLoop.Step(0.25f);
        GameLoop.Step(0.25f);
        var stoppedAt = coin.transform.position;

        Manager.RecycleNode(coin);
        // Long enough to carry the coin to x = 10 if the tween were still alive: 0.5 s of its 1 s
        // had been stepped before the recycle.
        GameLoop.Step(0.5f);

        Assert.False(Tweens.IsTweening(coin.transform));
        Assert.Equal(stoppedAt, coin.transform.position);
        // Proves the coin was stopped on its way, neither before it moved nor after it arrived.
        Assert.InRange(stoppedAt.X, 0.1f, 9.9f);
    }

    /// <summary>
    /// Without an IPoolInter the manager cannot tell which pool to use, so it logs the object's
    /// name and changes neither parent nor active state.
    /// </summary>
    [Fact]
    public void An_object_without_a_typed_hook_is_left_untouched_after_an_error()
    {
        Manager.AddNodePool(PoolType.Diamond, new TemplateRef(PlainPath));
        var parent = new GameObject("Parent").transform;
        var stranger = new GameObject("Stranger");
        stranger.transform.SetParent(parent, false);

        using var log = new LogCapture();
        Manager.RecycleNode(stranger);

        Assert.Equal(["[NodePoolManager],[NodePoolManager]:节点上没有绑定 IPoolInter组件 name:Stranger"], log.Errors);
        Assert.Same(parent, stranger.transform.parent);
        Assert.True(stranger.activeSelf);
    }

    [Fact]
    public void A_type_asked_for_before_registration_gets_an_empty_pool_that_a_later_registration_fills()
    {
        using (var log = new LogCapture())
        {
            // Two errors are expected: the manager reports the unregistered type and makes an
            // empty pool, then that pool reports that it has nothing to copy.
            Assert.Null(Manager.GetNode(PoolType.ShowEffect));
            Assert.Equal(
                ["[NodePoolManager],[NodePoolManager]:no pool is registered for ShowEffect; an empty one is made",
                 "[PoolComponent],[ShowEffect]:拷贝对象为空"],
                log.Errors);
        }

        Manager.AddNodePool(PoolType.ShowEffect, new TemplateRef(PlainPath));

        var effect = Manager.GetNode(PoolType.ShowEffect);
        Assert.NotNull(effect);
        // Being at index 0 shows that the earlier failed get left no entry behind.
        Assert.Same(Manager.GetPool(PoolType.ShowEffect).GetList[0], effect);
    }

    [Fact]
    public void Recycling_all_of_a_type_leaves_the_other_types_in_use()
    {
        Manager.AddNodePool(PoolType.GoldCoin, new TemplateRef(PlainPath));
        Manager.AddNodePool(PoolType.Diamond, new TemplateRef(PlainPath));
        Manager.GetNode(PoolType.GoldCoin);
        Manager.GetNode(PoolType.GoldCoin);
        var diamond = Manager.GetNode(PoolType.Diamond)!;

        Manager.RecycleAllNode(PoolType.GoldCoin);

        Assert.Equal(2, Manager.GetPool(PoolType.GoldCoin).PoolList.Count);
        Assert.True(diamond.activeSelf);
        Assert.Equal([diamond], Manager.GetPool(PoolType.Diamond).GetList);
    }
}
