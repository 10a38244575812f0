/*
 * Checks the object pool's life cycle: Initialize builds a root with a "Pool" holder for idle
 * copies and a "Using" holder for those handed out, Get moves a copy from one to the other, and
 * ReturnToPool deactivates it for reuse. Initialize has to come before Get, and needs a template
 * for Get to succeed.
 */
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Pool;

public sealed class ObjectPoolTests : HostTest
{
    private sealed class Notice : Component;

    private readonly Template template = new("Notice", root => root.AddComponent<Notice>());

    [Fact]
    public void The_pool_starts_with_one_copy_and_grows_by_one_when_dry()
    {
        var pool = new ObjectPoolQ<Notice>();
        pool.Initialize(template);
        var root = pool.PoolRoot!;
        var idle = root.Find("Pool")!;

        Assert.Equal("Notice_ObjectPool", root.Name);
        Assert.Equal(1, idle.ChildCount);

        var first = pool.Get();
        Assert.Equal(0, idle.ChildCount);
        // The only idle copy is already out, so this call has to create a second one.
        var second = pool.Get();

        Assert.NotSame(first, second);
        Assert.All([first, second], n => Assert.Same(root.Find("Using"), n.Transform.Parent));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(2, root.Find("Using")!.ChildCount);
    }

    [Fact]
    public void Copies_come_back_out_in_the_order_they_were_returned()
    {
        var pool = new ObjectPoolQ<Notice>();
        // A transform passed in becomes the pool's root itself, keeping its name, instead of a new
        // root named after the component type.
        pool.Initialize(template, new GameObject("Canvas").Transform);
        var a = pool.Get();
        var b = pool.Get();

        // No idle copies are left at this point, so the next two calls can only return b and then
        // a, first in, first out.
        pool.ReturnToPool(b);
        pool.ReturnToPool(a);

        Assert.False(b.GameObject.ActiveSelf);
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal("Canvas", pool.PoolRoot!.Name);
    }

    [Fact]
    public void An_empty_template_is_reported_once_and_Get_then_fails()
    {
        var pool = new ObjectPoolQ<Notice>();
        // Initialize logs the missing template instead of throwing; the exception comes only from
        // Get.
        pool.Initialize(null, poolName: "Notices");

        Assert.Single(Logs.Errors, e => e.Contains("Notice") && e.Contains("empty"));
        Assert.Throws<InvalidOperationException>(() => pool.Get());
    }

    /// <summary>
    /// The pooled component decides the kind of holder: TextLabel, an interface element, leads to a
    /// RectTransform on the root and both holders, while the plain Notice leads to none.
    /// </summary>
    [Fact]
    public void A_pool_of_interface_elements_gives_its_root_and_holders_interface_rectangles_and_others_none()
    {
        var labels = new ObjectPoolQ<TextLabel>();
        labels.Initialize(new Template("Note", root => root.AddComponent<TextLabel>()));
        var notices = new ObjectPoolQ<Notice>();
        notices.Initialize(template);

        foreach (var holder in new[] { labels.PoolRoot!, labels.PoolRoot!.Find("Pool")!, labels.PoolRoot!.Find("Using")! })
        {
            Assert.NotNull(holder.GameObject.GetComponent<RectTransform>());
            Assert.Equal(System.Numerics.Vector3.Zero, holder.Position);
        }
        Assert.Equal("TextLabel_ObjectPool", labels.PoolRoot.Name);
        Assert.Equal(1, labels.IdleCount);
        foreach (var holder in new[] { notices.PoolRoot!, notices.PoolRoot!.Find("Pool")!, notices.PoolRoot!.Find("Using")! })
        {
            Assert.Null(holder.GameObject.GetComponent<RectTransform>());
        }
    }
}
