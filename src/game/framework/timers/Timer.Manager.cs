public sealed partial class Timer
{
    /// <summary>Ticks every timer once a frame. One registered meanwhile joins in the next frame.</summary>
    public sealed class TimerManager : Component
    {
        private readonly List<Timer> _timers = [];
        private readonly List<Timer> _timersToAdd = [];

        public void RegisterTimer(Timer timer) => _timersToAdd.Add(timer);

        public void CancelAllTimers()
        {
            _timers.ForEach(Cancel);
            _timers.Clear();
            _timersToAdd.Clear();
        }

        public void PauseAllTimers() => _timers.ForEach(Pause);

        public void ResumeAllTimers() => _timers.ForEach(Resume);

        protected override void OnCreate() => Node.Persistent = true;

        protected override void Update()
        {
            // The waiting timers join before the loop starts, so a callback that registers one
            // cannot lengthen the list being walked.
            _timers.AddRange(_timersToAdd);
            _timersToAdd.Clear();
            // The index is checked against Count on each pass, so a callback may empty the list
            // through CancelAllTimers and the loop simply ends.
            for (var i = 0; i < _timers.Count; i++)
                _timers[i].Update();
            // Done timers are swept after the loop, because a removal inside it would shift the
            // ones behind.
            _timers.RemoveAll(static timer => timer.isDone);
        }
    }
}
