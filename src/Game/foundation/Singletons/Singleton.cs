/// <summary>One instance per plain class <typeparamref name="T"/>, created on first access and kept for the life of the process.</summary>
public class Singleton<T> where T : class, new()
{
    private static volatile T? _instance;
    private static readonly object syslock = new();

    /// <summary>The one <typeparamref name="T"/>, created under the type's lock so that only one is ever made.</summary>
    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                lock (syslock)
                {
                    _instance ??= new T();
                }
            }
            return _instance;
        }
    }
}
