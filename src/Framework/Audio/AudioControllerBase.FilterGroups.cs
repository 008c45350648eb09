/*
 * Walks the shared group array in place, without building a list, and stops only at groups whose
 * music-like flag equals the filter.
 */
using System.Collections;

namespace QOR.Audio;

public abstract partial class AudioControllerBase
{
    /// <summary>The groups that are music-like, or those that are not, in index order. It is its own enumerator.</summary>
    public struct FilterGroups(bool filter_music) : IEnumerable<AudioStreamContainer>, IEnumerator<AudioStreamContainer>
    {
        /// <summary>
        /// Before the first group, because MoveNext steps before it tests; Current is valid only
        /// after MoveNext returned true.
        /// </summary>
        private int index = -1;

        public readonly AudioStreamContainer Current => My.groups[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < My.groups.Length)
            {
                if (Current.IsMusicLike() == filter_music)
                    return true;
            }

            return false;
        }

        public void Reset() => index = -1;

        /// <summary>
        /// Returns a copy, so a loop does not move the value it was started on.
        /// </summary>
        public readonly FilterGroups GetEnumerator() => this;

        readonly IEnumerator<AudioStreamContainer> IEnumerable<AudioStreamContainer>.GetEnumerator() => this;

        readonly IEnumerator IEnumerable.GetEnumerator() => this;

        readonly void IDisposable.Dispose()
        {
        }
    }
}
