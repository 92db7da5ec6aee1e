/*
 * Shared by the benchmarks that time one repeated step, and run wholly on the caller's thread.
 */
using System.Diagnostics;
using System.Globalization;

namespace OutpostStrike.Bench;

/// <summary>Times a repeated action after a warm-up and reports time and managed bytes allocated per call.</summary>
internal static class Measure
{
    public static void Report(string name, int warmup, int iterations, Action step)
    {
        for (var i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // This counter covers the calling thread only, so bytes allocated by a step's worker
        // threads are not in the result.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++) step();
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        // For example, 50 ms over 2,000 iterations gives 25 µs; iterations must be above zero.
        var micros = clock.Elapsed.TotalMilliseconds * 1000.0 / iterations;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-40} {micros,10:F1} µs/step {bytes / (double)iterations,10:F1} B/step ({iterations} steps)"));
    }
}
