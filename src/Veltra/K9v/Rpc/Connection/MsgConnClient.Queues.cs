using Veltra.Dree;

namespace Veltra.K9v.Rpc;

// What lets a restored session go on exactly where it broke off.
public sealed partial class MsgConnClient
{
    /// <summary>Encoded frames, each kept until the server has acknowledged it.</summary>
    private sealed class SndQueue
    {
        public int seq;

        private readonly List<byte[]> arr = [];
        private int idx;

        /// <summary>The number of frames that have yet to be sent.</summary>
        public int Length => arr.Count - idx;

        public bool IsEmpty => arr.Count == 0;

        public void Enqueue(byte[] bytes) => arr.Add(bytes);

        public byte[]? Dequeue() => idx < arr.Count ? arr[idx++] : null;

        public void Restore() => idx = 0;

        public void Confirm(int ack)
        {
            var count = (int)Math.Clamp((long)ack - seq + arr.Count, 0, idx);
            arr.RemoveRange(0, count);
            idx -= count;
        }
    }

    /// <summary>Accepts each of the server's numbered messages once and in order.</summary>
    private sealed class RecQueue
    {
        public int seq;

        public bool Enqueue(ReceiveMsg msg)
        {
            if (msg.seq <= seq)
            {
                return msg.seq <= 0;
            }

            if (msg.seq > seq + 1)
            {
                throw new InvalidDataException(string.Format("over seq: {0} > ${1}", msg.seq, seq + 1));
            }

            seq = msg.seq;
            return true;
        }
    }

    /// <summary>One frame to the server, and the caller that may wait for its reply.</summary>
    private sealed class SendItem
    {
        public readonly TaskCompletionSource<ReceiveMsg> tcs = new();
        public SendMsg sendMsg;
        public int ack;
        public byte[]? body;
        public int seq;
        public long time;

        public byte[] ToFrame()
        {
            var frame = new DreeDocument { ["seq"] = seq, ["time"] = time };
            AddIf(ack != 0, "ack", ack);
            AddIf(!string.IsNullOrEmpty(sendMsg.cmd), "cmd", sendMsg.cmd);
            AddIf(sendMsg.c != 0, "c", sendMsg.c);
            AddIf(!string.IsNullOrEmpty(sendMsg.hint), "hint", sendMsg.hint);
            AddIf(body != null, "body", body);
            return DreeUtils.Q2D(frame);

            void AddIf(bool present, string key, DreeValue value)
            {
                if (present)
                {
                    frame[key] = value;
                }
            }
        }
    }
}
