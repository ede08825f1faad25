public sealed partial class FirebaseManager
{
    /// <summary>An event waiting for the service: its name and its one optional parameter.</summary>
    public sealed class LogMsg
    {
        /// <summary>The event's name.</summary>
        public string name = "";

        /// <summary>The parameter's key; empty for none.</summary>
        public string key = "";

        /// <summary>The parameter's value; empty for none.</summary>
        public string val = "";
    }
}
