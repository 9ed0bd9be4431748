/*
 * Times one step of a headless engine whose scene is built once in the setup, so scene
 * construction stays out of the figure. With suggestions on, the setup also starts a background
 * task that runs one job after another while the frames are measured. The cleanup cancels that
 * task and waits for it to end.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using MauBinh.Game.Coach;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Physics;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Bench.Platform;

/// <summary>
/// One headless frame with a scene of live objects: widgets, per-frame behaviours and trigger areas; with and
/// without suggestions being worked out one after another on a worker, as the board's "Gợi ý" does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HeadlessFrameBenchmark
{
    HeadlessHost host = null!;
    CancellationTokenSource? stop;
    Task? worker;

    [Params(500)]
    public int Objects;

    [Params(false, true)]
    public bool Suggesting;

    [GlobalCleanup]
    public void Cleanup()
    {
        // Both fields are null when suggestions are off. The token is read only between jobs, so
        // the wait lasts until the job in progress returns.
        stop?.Cancel();
        worker?.Wait();
    }

    sealed class Spinner : Component
    {
        protected override void Update() => transform.localPosition += new Vector3(0.01f, 0, 0);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var root = new GameObject("root");
        root.transform.localScale = new Vector3(0.01f);
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject($"o{i}", root.transform);
            // Forty objects to a row: object 41 is column 1 of row 1, at (-570, -250) before the
            // root's 0.01 scale.
            go.transform.localPosition = new Vector3(i % 40 * 30 - 600, i / 40 * 50 - 300, 0);
            go.transform.size = new Vector2(28, 40);
            if (i % 2 == 0) go.AddComponent<ColorRect>();
            else go.AddComponent<Label>().text = "Mậu";
            if (i % 5 == 0) go.AddComponent<Spinner>();
            if (i % 25 == 0) go.AddComponent<Collider2D>();
            if (i % 10 == 0) go.AddComponent<Canvas>().sortingOrder = i % 3;
        }
        // Runs the first frames here so that they are not part of the measured steps.
        host.RunFrames(3);
        if (!Suggesting) return;
        stop = new CancellationTokenSource();
        var token = stop.Token;
        // The ids are the multiples of four from 0 to 48, thirteen different ones, since id / 13
        // is 0 over this range.
        List<CardModel> hand = Enumerable.Range(0, 13).Select(id => new MBDesk().CreateCard(id * 4 % 52 + id / 13)).ToList();
        worker = Task.Run(() =>
        {
            for (int seed = 0; !token.IsCancellationRequested; seed++)
                new SuggestionJob(hand, seed).Wait(TimeSpan.FromMinutes(1));
        });
    }

    [Benchmark]
    public void Frame() => host.Step();
}
