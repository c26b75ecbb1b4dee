/*
 * Checks that background loading reads a file off the frame thread but completes the request on
 * the thread that calls Update. A gate inside the file's opener holds the read back until the test
 * has seen the request still pending.
 */
using Nuvaro.Engine.Assets;

namespace Nuvaro.Engine.Tests.Assets;

public class BackgroundLoadingTests
{
    [Fact]
    public void A_file_read_on_a_worker_completes_on_the_thread_that_runs_the_frames()
    {
        using var gate = new ManualResetEventSlim();
        var bytes = System.Text.Encoding.UTF8.GetBytes(MemoryFiles.Square);
        var files = new MappedAssetFiles(key => key == "Media/Mesa" ? "mesa.svg" : null, _ =>
        {
            // The test's cancellation token frees the worker if the run is aborted.
            gate.Wait(TestContext.Current.CancellationToken);
            return new MemoryStream(bytes);
        });
        var store = new AssetStore(files, AssetLoading.Background, _ => { });
        var frameThread = Environment.CurrentManagedThreadId;
        var calledOn = -1;

        var request = store.LoadPicture("Media/Mesa", _ => calledOn = Environment.CurrentManagedThreadId);
        // Returns although the read is blocked; a store that read the file here would hang on the
        // gate.
        store.Update();
        Assert.False(request.IsDone);

        gate.Set();
        // The condition runs on this thread, so Update stays on the frame thread while the worker
        // finishes.
        var done = SpinWait.SpinUntil(() =>
        {
            store.Update();
            return request.IsDone;
        }, TimeSpan.FromSeconds(30));

        Assert.True(done);
        Assert.IsType<SvgImage>(request.Asset);
        Assert.Equal(frameThread, calledOn);
    }
}
