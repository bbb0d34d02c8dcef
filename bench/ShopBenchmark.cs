using System.Diagnostics;
using Brakkel.Engine.Desktop;
using Brakkel.Tests.Support;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;

namespace Brakkel.Bench;

/// <summary>
/// The car shop's frame cost: with the shop open over the first level, and back in the level after leaving it
/// with the shop camera still drawing. Headless it gives time and bytes; with a display it times the window and
/// saves pictures of the shop and of the gift screen under BRAKKEL_SHOTS (default /tmp).
/// </summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const int Seed = 1;
    private const int Frames = 600;
    private const int SettleFrames = 90;

    public string Name => "shop";

    public void Run(BenchReport report)
    {
        Headless(report);
        Window(report);
    }

    private static void Headless(BenchReport report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        new LevelWalker(host).Boot();
        host.Step(SettleFrames);
        ScreenFlow.EnterShop();
        Time(host, report, "shop, open over the level");
        ScreenFlow.LeaveShop();
        Time(host, report, "level after the shop, its camera still on");
        ShopSystem.I!.shopCamera!.enabled = false;
        Time(host, report, "level with the shop camera off, for comparison");
    }

    private static void Time(HeadlessHost host, BenchReport report, string what)
    {
        host.Step(SettleFrames);
        var log = new FrameLog(Frames);
        GC.Collect();
        for (int i = 0; i < Frames; i++)
        {
            log.Begin();
            host.Step();
            log.End();
        }

        log.Print(report, what, 0, -1);
    }

    private static void Window(BenchReport report)
    {
        string shots = Environment.GetEnvironmentVariable("BRAKKEL_SHOTS") is { Length: > 0 } dir ? dir : "/tmp";
        using var run = WindowRun.Open(report, "shop", Seed);
        if (run is null)
        {
            return;
        }

        var host = run.Host;
        host.Step(SettleFrames);
        ScreenFlow.EnterShop();
        host.Step(SettleFrames);
        Shoot(host, Path.Combine(shots, "shop-owned.png"));

        // On the first locked car: its silhouette between the owned car and the next silhouette.
        ShopSystem.I!.NextCar();
        host.Step(SettleFrames);
        Shoot(host, Path.Combine(shots, "shop.png"));
        WindowTimes(host, report, "shop, open over the level");

        ScreenFlow.LeaveShop();
        host.Step(SettleFrames);
        WindowTimes(host, report, "level after the shop, its camera still on");
        ShopSystem.I.shopCamera!.enabled = false;
        host.Step(SettleFrames);
        WindowTimes(host, report, "level with the shop camera off, for comparison");

        // The gift offer as a finished level brings it: the first car the wrenches now cover, alone before the gift camera.
        DataSystem.Wrenches.Value = ShopSystem.I!.items[1].Price;
        if (ShopSystem.I.TryAdvertiseItem())
        {
            ShopSystem.I.GiftShow();
            ScreenFlow.ShowSolo<GiftScreen>();
            host.Step(SettleFrames);
            Shoot(host, Path.Combine(shots, "gift.png"));
        }
    }

    private static void Shoot(DesktopHost host, string path)
    {
        host.ScreenshotAt(host.FrameCount + 1, path);
        host.Step(2);
    }

    private static void WindowTimes(DesktopHost host, BenchReport report, string what)
    {
        var watch = new Stopwatch();
        var times = new List<double>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            watch.Restart();
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        report.Note(FormattableString.Invariant($"{what}, window: median {times[Frames / 2]:F2} ms, mean {times.Average():F2} ms, worst {times[^1]:F2} ms"));
    }
}
