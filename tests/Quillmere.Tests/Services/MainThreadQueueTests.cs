/*
 * Checks the queue that carries work from background threads to the thread that calls Drain. Post
 * may be called from any thread, and Drain runs the waiting actions in order and returns how many
 * it ran.
 */
using Quillmere.Platform.Net;

namespace Quillmere.Tests.Services;

public sealed class MainThreadQueueTests
{
    [Fact]
    public async Task Posted_actions_run_in_order_on_the_draining_thread()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int n, int thread)>();
        // Awaiting the background post guarantees that action 1 is queued before action 2.
        await Task.Run(() => queue.Post(() => ran.Add((1, Environment.CurrentManagedThreadId))));
        queue.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        Assert.Empty(ran);

        Assert.Equal(2, queue.Drain());
        Assert.Equal([1, 2], ran.Select(r => r.n));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.thread));
        Assert.Equal(0, queue.Drain());
    }

    [Fact]
    public void Actions_posted_while_draining_wait_for_the_next_drain()
    {
        var queue = new MainThreadQueue();
        var count = 0;
        // Posts itself again on each run, so a drain that also took new arrivals would never
        // return.
        void Again()
        {
            count++;
            queue.Post(Again);
        }
        queue.Post(Again);
        Assert.Equal(1, queue.Drain());
        Assert.Equal(1, count);
        Assert.Equal(1, queue.Pending);
    }

    [Fact]
    public void A_throwing_action_leaves_the_rest_queued()
    {
        var queue = new MainThreadQueue();
        var ran = false;
        queue.Post(() => throw new InvalidOperationException("handler bug"));
        queue.Post(() => ran = true);
        Assert.Throws<InvalidOperationException>(() => queue.Drain());
        Assert.False(ran);
        // The failed action was already taken off the queue, so this drain runs one action and
        // does not throw again.
        Assert.Equal(1, queue.Drain());
        Assert.True(ran);
    }

    [Fact]
    public void Many_threads_can_post_at_once()
    {
        var queue = new MainThreadQueue();
        var total = 0;
        // The plain increment needs no lock, since the actions run later, on the draining thread.
        Parallel.For(0, 1000, _ => queue.Post(() => total++));
        Assert.Equal(1000, queue.Drain());
        Assert.Equal(1000, total);
    }
}
