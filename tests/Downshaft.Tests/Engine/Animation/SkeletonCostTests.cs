/*
 * Measures that playing and drawing a full character allocates no managed memory once it has
 * warmed up. Play changes clips, advances the skeleton and draws it, frame by frame; a first run
 * lets buffers and caches fill, and a second is measured with the thread's own allocation counter.
 * The canvas only adds up points, so it brings no allocations of its own.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Animation;

public sealed class SkeletonCostTests
{
    [Fact]
    public void PlayingAndDrawingAFullCharacterAllocatesNothingInSteadyPlay()
    {
        var data = AgentRig.Build();
        using var host = TestCatalog.Run(ctx => ctx.Scenes.Create("Agent").Add(new SkeletonAnimation(data)));
        var skeleton = host.Find<SkeletonAnimation>()!;
        var painter = new Painter(new CountingCanvas());
        int notices = 0;
        skeleton.End += _ => notices++;
        string[] clips = { "walk2", "attack2", "idle", "sit", "sit-fire2", "jump" };

        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The clip changes every 20 frames and loops at every other change. Six clips take
                // 120 frames, so the 240 frames of warm-up go through the whole list twice.
                if (i % 20 == 0)
                    skeleton.SetAnimation(0, clips[i / 20 % clips.Length], i % 40 == 0);
                skeleton.Advance(1f / 60f);
                painter.BeginFrame();
                painter.SetWorldView(Vector2.Zero, 19f);
                skeleton.Draw(painter);
            }
        }

        Play(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(1200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that End was raised along the way; without it, the run would say nothing about the
        // cost of notices.
        Assert.True(notices > 0);
    }

    private sealed class CountingCanvas : ICanvas
    {
        public int Width => 1280;

        public int Height => 720;

        public long Points { get; private set; }

        public void Clear(Color color) { }

        public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => Points += points.Length;

        public void Text(string text, Vector2 topLeft, float size, Color color) { }

        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }
}
