using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Keeps lit sprites within a memory budget, and lights missing ones on worker threads: first those that a frame
/// has asked for, then those being warmed.
/// </summary>
internal sealed class SpriteCache(long budget)
{
    private static readonly int[] Widths =
        [24, 32, 48, 64, 80, 96, 128, 160, 192, 256, 320, 384, 448, 496, 544, 640, 768, 896, 1088, 1440, 2160];

    /// <summary>How long a size must be asked for before it is lit, where a picture that will do is at hand.</summary>
    private const long SettlingMilliseconds = 150;

    private static readonly int MaxWorkers = Math.Clamp(Environment.ProcessorCount - 2, 1, 3);

    private readonly Lock gate = new();
    private readonly Queue<Slot> wanted = [];
    private readonly Queue<Slot> warming = [];
    private readonly LinkedList<Slot> byLastUse = [];
    private int workers;
    private int round;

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
                var ready = NearestReady(slot);
                if (!slot.Wanted && (ready == null || Widths[ready.Step] < pixelWidth * 0.7f || HasSettled(slot)))
                {
                    slot.Wanted = true;
                    Enqueue(wanted, slot);
                }

                return ready == null ? null : Use(ready);
            }
        }

        return Light(slot);
    }

    public void Warm(VectorSprite sprite, int pixelWidth)
    {
        lock (gate)
        {
            var slot = SlotFor(sprite, pixelWidth);
            if (slot.Place != null)
                Use(slot);
            else if (!slot.Warming)
                Enqueue(warming, slot);
            slot.Warming = true;
        }
    }

    /// <summary>Swaps a picture for a texture of it, so that its pixels are not kept twice.</summary>
    public SKImage Upload(VectorSprite sprite, SKImage picture, GRContext graphics)
    {
        lock (gate)
        {
            if (sprite.Slots.FirstOrDefault(slot => slot?.Place != null && slot.Picture == picture) is not { } slot
                || picture.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } texture)
                return picture;

            InkedAreas.Share(picture, texture);
            picture.Dispose();
            return slot.Texture = texture;
        }
    }

    /// <summary>Frees the oldest pictures down to a size, but none that has been used since the last call.</summary>
    public void Shrink(long bytes)
    {
        lock (gate)
        {
            while (Bytes > bytes && byLastUse.First!.Value.UsedInRound != round)
                DropOldest().Dispose();
            round++;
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

    // A growing or shrinking node passes through many sizes, and only the one at which it rests is worth lighting.
    private static bool HasSettled(Slot slot)
    {
        long now = Environment.TickCount64;
        if (now - slot.LastAsked > SettlingMilliseconds)
            slot.AskedSince = now;
        slot.LastAsked = now;
        return now - slot.AskedSince >= SettlingMilliseconds;
    }

    private static Slot? NearestReady(Slot missing)
    {
        // A larger picture scales down better than a smaller one scales up.
        Slot? nearest = null;
        foreach (var slot in missing.Sprite.Slots)
        {
            if (slot?.Place != null && !(nearest?.Step > missing.Step))
                nearest = slot;
        }

        return nearest;
    }

    private SKImage Use(Slot slot)
    {
        slot.UsedInRound = round;
        byLastUse.Remove(slot.Place!);
        byLastUse.AddLast(slot.Place!);
        return slot.Picture;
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
                slot.UsedInRound = round;
                Bytes += image.Info.BytesSize;

                // These images are let go of and not disposed: a frame may still be drawing one. A texture is left
                // to Shrink, because only the thread that draws may free it.
                while (Bytes > budget && byLastUse.Count > 1 && byLastUse.First!.Value.Texture == null)
                    DropOldest();
            }
        }

        return image;
    }

    private SKImage DropOldest()
    {
        var oldest = byLastUse.First!.Value;
        byLastUse.RemoveFirst();
        oldest.Sprite.Slots[oldest.Step] = null;
        Bytes -= oldest.Picture.Info.BytesSize;
        return oldest.Picture;
    }

    /// <summary>One sprite at one size.</summary>
    internal sealed class Slot(VectorSprite sprite, int step)
    {
        public VectorSprite Sprite { get; } = sprite;

        public int Step { get; } = step;

        public Lazy<SKImage> Image { get; } = new(() => sprite.Render(sprite.TextureWidth(Widths[step])));

        /// <summary>Stands in for the image from its first drawing in a window.</summary>
        public SKImage? Texture { get; set; }

        public SKImage Picture => Texture ?? Image.Value;

        /// <summary>Its place in the order of use; null until the picture is ready.</summary>
        public LinkedListNode<Slot>? Place { get; set; }

        public bool Wanted { get; set; }

        public bool Warming { get; set; }

        public int UsedInRound { get; set; }

        public long AskedSince { get; set; }

        public long LastAsked { get; set; }

        public bool Failed { get; set; }
    }
}
