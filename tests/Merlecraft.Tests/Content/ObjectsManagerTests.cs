/*
 * Tests how ObjectsManager shares loads, counts links, buffers released objects and cancels loads.
 * The nested Cache overrides the manager's hooks to write into Events, so a test reads there what
 * was loaded, freed or cancelled, and in which order. A load begun by GetData stays open until the
 * test calls Deliver, which leaves room to add or withdraw callbacks in between.
 */
namespace Merlecraft.Tests;

public sealed class ObjectsManagerTests
{
    private readonly Cache cache = new(bufferSize: 2);

    [Fact]
    public void RequestsShareOneLoadAndTheObjectLivesUntilItsLastLinkIsBack()
    {
        cache.GetData("a", _ => true);
        cache.GetData("a", _ => false);
        cache.GetData("a", _ => true);
        var data = cache.Deliver("a");

        // One link returned leaves the object loaded even though unloading is allowed; after three
        // returns it has been freed exactly once.
        cache.CanBeUnloaded(data, unloadIfPossible: true);
        Assert.Equal(["load a"], cache.Events);
        cache.CanBeUnloaded(data, unloadIfPossible: true);
        cache.CanBeUnloaded(data, unloadIfPossible: true);
        Assert.Equal(["load a", "free a"], cache.Events);
    }

    [Fact]
    public void TheBufferFreesWhatWasReleasedLongestAgo()
    {
        // Taking "a" again renews it, so the release of "c", the third in a buffer of two, pushes
        // out "b". UnloadInactive then empties the buffer, "c" before "a", and spares "held",
        // whose link is still out.
        foreach (string id in new[] { "a", "b", "a", "c" })
            cache.CanBeUnloaded(cache.GetDataInstantly(id));
        cache.GetDataInstantly("held");
        cache.UnloadInactive();

        Assert.Equal(["free b", "free c", "free a"], cache.Events);
        cache.UnloadAll();
        Assert.Equal("free held", cache.Events[^1]);
    }

    [Fact]
    public void OnlyTheLastWithdrawalCancelsALoadAndALateObjectIsBuffered()
    {
        int answers = 0;
        // The second delegate calls the first but is a different object, so the two can be
        // withdrawn separately while either would raise the same counter.
        Func<ObjectBaseData, bool> first = _ => ++answers > 0, second = _ => first(_);
        cache.GetData("a", first);
        cache.GetData("a", second);
        cache.GetData("b", first);
        cache.CancelLoading("a", first);
        Assert.Equal(["load a", "load b"], cache.Events);
        cache.CancelLoading("a", second);
        cache.CancelAllLoadings();

        // CancelAllLoadings withdrew the callback for "b" without a cancel event, so its object
        // may still arrive; it is kept and handed to the next taker.
        var late = cache.Deliver("b");
        Assert.Same(late, cache.GetDataInstantly("b"));
        Assert.Equal(["load a", "load b", "cancel a"], cache.Events);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void ACallbackThatWithdrawsItselfDoesNotRobTheNextOfItsAnswer()
    {
        bool answered = false;
        cache.GetData("a", Withdraw);
        cache.GetData("a", _ => answered = true);
        cache.Deliver("a");
        Assert.True(answered);

        // Both uses of Withdraw yield delegates with the same target and method, which compare
        // equal even as separate instances. The withdrawal happens while the callbacks are being
        // answered.
        bool Withdraw(ObjectBaseData data)
        {
            cache.CancelLoading("a", Withdraw);
            return false;
        }
    }

    [Fact]
    public void ACallbackThatFailsLeavesNobodyWaiting() => Isolated.Run(() =>
    {
        var cache = new Cache(bufferSize: 2);
        int answers = 0;
        cache.GetData("a", _ => throw new InvalidOperationException("expected"));
        cache.GetData("a", _ => ++answers > 0);
        cache.Deliver("a");
        // The object is loaded by now, so this is answered without another Deliver: one answer
        // from the delivery, despite the exception before it, and one from here.
        cache.GetData("a", _ => ++answers > 0);

        Assert.Equal(2, answers);
    });

    private sealed class Entry : ObjectBase<ObjectBaseData>
    {
        public override void OnDeinit()
        {
        }

        public override void OnUnload()
        {
        }
    }

    private sealed class Cache(int bufferSize) : ObjectsManager<Entry, ObjectBaseData>(bufferSize)
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Plays the end of an asynchronous load by building the entry and reporting it to the
        /// manager.
        /// </summary>
        public ObjectBaseData Deliver(string id)
        {
            var entry = OnLoadObjectInstantly(id);
            OnObjectLoadedAndInited(entry);
            return entry.data;
        }

        /// <summary>
        /// Writes no event, so objects taken with GetDataInstantly appear in Events only when they
        /// are freed.
        /// </summary>
        protected override Entry OnLoadObjectInstantly(string id) => new() { id = id, data = new ObjectBaseData() };

        protected override void OnLoadObject(string id) => Events.Add("load " + id);

        protected override void OnUnloadObject(Entry obj) => Events.Add("free " + obj.id);

        protected override void OnLoadCanceled(string id) => Events.Add("cancel " + id);
    }
}
