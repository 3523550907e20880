/*
 * Measures pointer hit tests and the rebuilding of the draw list over a generated menu. Run builds
 * the menu and its draw list once, then times 100 lookups per sample, and after that times
 * rebuilding the list of the unchanged menu. BuildMenu nests labels in buttons and buttons in
 * panels under one canvas.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Benchmarks;

/// <summary>Pointer hit tests and the layout pass over a menu of 200 buttons with labels on 20 panels.</summary>
internal sealed class UiHitTestBenchmark : IBenchmark
{
    private const int Panels = 20;
    private const int ButtonsPerPanel = 10;
    private const int HitTestsPerSample = 100;

    public string Name => "UI hit test";

    public void Run(Report report)
    {
        var world = new World();
        var ui = world.Ui;
        BuildMenu(world);
        ui.BuildDrawList();
        var points = new Vector2[HitTestsPerSample];
        // Fixed steps with a modulo give the same scattered points on each run: i = 11 gives (41,
        // 781).
        for (int i = 0; i < points.Length; i++)
        {
            // A spread over the window: on buttons, on panels and on nothing, which scans every item.
            points[i] = new Vector2(i * 131 % 1400, i * 71 % 800);
        }
        int found = 0;
        void HitTests()
        {
            foreach (var point in points)
            {
                if (ui.FindTarget(point) is not null)
                {
                    found++;
                }
            }
        }
        void Layout() => ui.BuildDrawList();

        var hitTimings = Report.Time(HitTests, 2000);
        // Timings are milliseconds per 100 lookups, so this gives microseconds for one.
        report.Figure("hit test of 200 widgets, median", Report.Percentile(hitTimings, 50) * 1000 / HitTestsPerSample, "µs", "< 20 µs");
        report.Figure("hit test of 200 widgets, p99", Report.Percentile(hitTimings, 99) * 1000 / HitTestsPerSample, "µs", "< 20 µs");
        report.Figure("hit test allocation", Report.AllocatedPerRun(HitTests, 200), "B/run", "0");
        // The expected 420 is 20 panel images, 200 button images and 200 label texts.
        report.Figure("drawn items", ui.DrawList.Length, "items", "420");
        var layoutTimings = Report.Time(Layout, 2000);
        report.Figure("layout and draw list of 200 widgets, median", Report.Percentile(layoutTimings, 50) * 1000, "µs", "< 100 µs");
        report.Figure("layout allocation", Report.AllocatedPerRun(Layout, 200), "B/run", "0");
        // Using the count after the measurements keeps the lookups' result from being an unused
        // value.
        GC.KeepAlive(found);
    }

    private static void BuildMenu(World world)
    {
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        for (int p = 0; p < Panels; p++)
        {
            var panel = canvas.GameObject.CreateChild("Panel" + p);
            // Panels fill five columns and four rows: p = 7 lands in column 2, row 1, at (512,
            // 180). The steps of 256 and 180 exceed the panel size, so panels do not overlap.
            panel.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(p % 5 * 256f, p / 5 * 180f), new Vector2(250f, 175f));
            panel.AddComponent<Image>();
            for (int b = 0; b < ButtonsPerPanel; b++)
            {
                var button = panel.CreateChild("Button" + b);
                // Buttons fill two columns and five rows: the last, b = 9, sits at (125, 140) and
                // ends at (245, 170), within the panel's 250 by 175.
                button.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(b % 2 * 125f, b / 2 * 35f), new Vector2(120f, 30f));
                button.AddComponent<Image>();
                button.AddComponent<Button>().OnClick.Add(() => { });
                var label = button.CreateChild("Label");
                label.AddComponent<RectLayout>().Stretch();
                label.AddComponent<Text>().Value = "Button " + b;
            }
        }
    }
}
