using GloopRumble.Core;

namespace GloopRumble.Shops;

/// <summary>A number of the record that a table line reads and writes in place.</summary>
public delegate ref double RecordField(serializable_data data);
