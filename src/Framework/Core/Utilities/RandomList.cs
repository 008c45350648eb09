namespace QOR;

/// <summary>
/// A list that hands out its elements in a shuffled order, which repeats until the list has grown or shrunk by two.
/// </summary>
public class RandomList<T> : List<T>
{
    // Far enough from every count to call for a shuffle.
    private const int ShuffleDue = -3;

    private int _lastShuffled = ShuffleDue;

    public RandomList(int capacity = 0) : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> source) : base(source)
    {
    }

    /// <summary>The position last handed out.</summary>
    public int index { get; set; }

    public T? Get()
    {
        if (Count == 0)
            return default;

        if (Math.Abs(_lastShuffled - Count) >= 2)
        {
            this.ShuffleThis();
            _lastShuffled = Count;
            index = 0;
        }

        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => _lastShuffled = ShuffleDue;
}
