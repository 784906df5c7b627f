using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Keeps lit sprites within a memory budget, and lights missing ones on worker threads: first those that a frame
/// has asked for, then those being warmed.
/// </summary>
internal sealed class SpriteCache(long budget)
{
    private static readonly int[] Widths =
        [24, 32, 48, 64, 80, 96, 128, 160, 192, 256, 320, 384, 448, 544, 640, 768, 896, 1088, 1440, 2160];

    private static readonly int MaxWorkers = Math.Clamp(Environment.ProcessorCount - 2, 1, 3);

    private readonly Lock gate = new();
    private readonly Queue<Slot> wanted = [];
    private readonly Queue<Slot> warming = [];
    private readonly LinkedList<Slot> byLastUse = [];
    private int workers;

    public static int StepCount => Widths.Length;

    public long Bytes { get; private set; }

    public SKImage? Get(VectorSprite sprite, int pixelWidth, bool wait)
    {
        Slot slot;
        lock (gate)
        {
            slot = SlotFor(sprite, pixelWidth);
            if (slot.Place != null)
                return Use(slot);

            if (!wait && !slot.Failed)
            {
                if (!slot.Wanted)
                    Enqueue(wanted, slot);
                slot.Wanted = true;
                return NearestReady(slot);
            }
        }

        return Light(slot);
    }

    public void Warm(VectorSprite sprite, int pixelWidth)
    {
        lock (gate)
        {
            if (sprite.Slots[StepFor(pixelWidth)] == null)
                Enqueue(warming, SlotFor(sprite, pixelWidth));
        }
    }

    private static int StepFor(int pixelWidth)
    {
        int found = Array.BinarySearch(Widths, pixelWidth);
        return Math.Min(found < 0 ? ~found : found, Widths.Length - 1);
    }

    private static Slot SlotFor(VectorSprite sprite, int pixelWidth)
    {
        int step = StepFor(pixelWidth);
        return sprite.Slots[step] ??= new Slot(sprite, step);
    }

    private SKImage? NearestReady(Slot missing)
    {
        // A larger picture scales down better than a smaller one scales up.
        var slots = missing.Sprite.Slots;
        var ready = slots.Skip(missing.Step).FirstOrDefault(slot => slot?.Place != null)
            ?? slots.LastOrDefault(slot => slot?.Place != null);
        return ready == null ? null : Use(ready);
    }

    private SKImage Use(Slot slot)
    {
        byLastUse.Remove(slot.Place!);
        byLastUse.AddLast(slot.Place!);
        return slot.Image.Value;
    }

    private void Enqueue(Queue<Slot> queue, Slot slot)
    {
        queue.Enqueue(slot);
        if (workers == MaxWorkers)
            return;

        workers++;
        Task.Run(Work);
    }

    private void Work()
    {
        while (TakeWork() is { } slot)
        {
            try
            {
                Light(slot);
            }
            catch (Exception)
            {
                // The slot keeps the error, and throws it at whoever next asks for the picture.
                slot.Failed = true;
            }
        }
    }

    private Slot? TakeWork()
    {
        lock (gate)
        {
            if (wanted.TryDequeue(out var slot) || warming.TryDequeue(out slot))
                return slot;
            workers--;
            return null;
        }
    }

    private SKImage Light(Slot slot)
    {
        var image = slot.Image.Value;
        lock (gate)
        {
            if (slot.Place == null)
            {
                slot.Place = byLastUse.AddLast(slot);
                Bytes += image.Info.BytesSize;
                Trim();
            }
        }

        return image;
    }

    /// <summary>Images are let go of and not disposed: a frame may still be drawing one.</summary>
    private void Trim()
    {
        while (Bytes > budget && byLastUse.Count > 1)
        {
            var oldest = byLastUse.First!.Value;
            byLastUse.RemoveFirst();
            oldest.Sprite.Slots[oldest.Step] = null;
            Bytes -= oldest.Image.Value.Info.BytesSize;
        }
    }

    /// <summary>One sprite at one size.</summary>
    internal sealed class Slot(VectorSprite sprite, int step)
    {
        public VectorSprite Sprite { get; } = sprite;

        public int Step { get; } = step;

        public Lazy<SKImage> Image { get; } = new(() => sprite.Render(Widths[step]));

        /// <summary>Its place in the order of use; null until the picture is ready.</summary>
        public LinkedListNode<Slot>? Place { get; set; }

        public bool Wanted { get; set; }

        public bool Failed { get; set; }
    }
}
