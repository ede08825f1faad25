public abstract partial class GameDataBase
{
    /// <summary>A value of a record that marks its record changed whenever it is set to a different value.</summary>
    /// <typeparam name="T">The type of the value.</typeparam>
    public class DataVal<T>
    {
        // The owner is not part of the stored form: it holds this value, and writing it would write the record again.
        [NonSerialized] private GameDataBase? baseData;

        /// <summary>The value; the stored form of the value.</summary>
        public T _val;

        /// <summary>A value that starts as <paramref name="val"/>.</summary>
        public DataVal(T val) => _val = val;

        /// <summary>A value that starts as the default of <typeparamref name="T"/>.</summary>
        public DataVal() => _val = default!;

        /// <summary>Binds the value to the record it marks changed.</summary>
        /// <exception cref="ArgumentNullException"><paramref name="baseData"/> is none.</exception>
        /// <exception cref="InvalidOperationException">The value is already bound.</exception>
        public void Init(GameDataBase baseData)
        {
            if (baseData is null) throw new ArgumentNullException(nameof(baseData), "baseData can not be null");
            if (this.baseData is not null) throw new InvalidOperationException("Cannot initialize repeatedly");
            this.baseData = baseData;
        }

        /// <summary>The value; setting a different one marks the bound record changed.</summary>
        public T val
        {
            get => _val;
            set
            {
                if (EqualityComparer<T>.Default.Equals(_val, value)) return;
                _val = value;
                baseData?.SetDirty();
            }
        }

        /// <summary>The value's text.</summary>
        public override string ToString() => _val?.ToString() ?? "";
    }
}
