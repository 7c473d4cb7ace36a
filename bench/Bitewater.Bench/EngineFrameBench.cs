using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bitewater.Engine;

namespace Bitewater.Bench;

/// <summary>
/// One engine frame over 1,000 scripted objects: the cost of the frame loop itself, per object and per frame,
/// and what a steady-state frame allocates (the target is nothing).
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int ObjectCount = 1000;
    private HeadlessHost host = null!;

    /// <summary>A typical small behaviour: turns its object a little each frame and keeps a counter.</summary>
    private sealed class Spinner : Script
    {
        public float DegreesPerSecond = 45f;
        public int Frames;

        protected override void Update()
        {
            Frames++;
            SceneObject.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.ForScene(scene =>
        {
            for (int i = 0; i < ObjectCount; i++)
            {
                SceneObject obj = scene.CreateObject("Spinner" + i);
                obj.LocalPosition = new Vector3(i % 32, 0f, i / 32);
                obj.AddComponent<Spinner>();
            }
        });
        host.Step(120); // past the first frames, so starts and caches are done
    }

    [Benchmark(OperationsPerInvoke = ObjectCount, Description = "frame time per scripted object")]
    public void FramePerObject() => host.Runtime.RunFrame();

    [Benchmark(Description = "one frame of 1,000 scripted objects")]
    public void Frame() => host.Runtime.RunFrame();
}
