using Engine;
using Language;

namespace KestTienLenPoker
{
    /// <summary>
    /// The app's central component, on the persistent scene object "_KestTexasPokeGame": it starts the app's
    /// services once per run and carries what the scenes share (the human's record, the sound manager, the money
    /// operations and the chip texts). It is reached through <see cref="getInstance"/>.
    /// </summary>
    public partial class KestTienLenPokeGame : Behaviour
    {
        /// <summary>The name of the persistent scene object that carries the central object and its services.</summary>
        public const string ObjectName = "_KestTexasPokeGame";

        private static readonly HostLocal<KestTienLenPokeGame?> registered = new((KestTienLenPokeGame?)null);
        private static readonly HostLocal<bool> exited = new(false);

        /// <summary>The registered central object, or none.</summary>
        public static KestTienLenPokeGame? mInst
        {
            get
            {
                var kept = registered.Value;
                return kept != null ? kept : null;
            }
            private set => registered.Value = value;
        }

        /// <summary>Set once the central object was destroyed or the app quit; from then on nothing new is created.</summary>
        public static bool exit
        {
            get => exited.Value;
            private set => exited.Value = value;
        }

        /// <summary>The sound manager on the same scene object.</summary>
        public SoundManager? soundCenter;

        /// <summary>The human player's record; none until the login and after a logout.</summary>
        public PlayerData? player { get; set; }

        /// <summary>
        /// The central object, created with its services on the first call while the app runs; a central component
        /// already in the loaded scenes is adopted unchanged. None once the app has begun to quit.
        /// </summary>
        public static KestTienLenPokeGame? getInstance()
        {
            var kept = mInst;
            if (kept != null) return kept;
            var placed = GameObject.FindObjectOfType<KestTienLenPokeGame>();
            if (placed != null)
            {
                mInst = placed;
                return placed;
            }
            if (!App.IsPlaying || App.IsQuitting || exit) return null;

            var go = new GameObject(ObjectName);
            EngineObject.KeepAcrossScenes(go);
            var central = go.AddComponent<KestTienLenPokeGame>();
            mInst = central;
            central.soundCenter = go.AddComponent<SoundManager>();
            LanguageService.Instance.LoadContent();
            NameUtility.loadresource();
            return central;
        }

        /// <summary>The sound manager.</summary>
        public SoundManager? getSoundManager() => soundCenter;

        /// <summary>From now on the accessor creates nothing.</summary>
        protected override void OnDestroy() => exit = true;

        /// <summary>From now on the accessor creates nothing.</summary>
        protected override void OnQuit() => exit = true;
    }
}
