using fhw.core.settings.constant;

namespace fhw.core.settings;

/// <summary>A setting whose value is worked out at run time and fixed from then on.</summary>
public sealed class RuntimeSetting<T>(T val) : ConstantSetting<T>(val);
