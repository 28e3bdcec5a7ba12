using System.Diagnostics;

// The harness looks at every text and control on the screen in each frame of a wait, and journeys are run far more often than they
// are stepped through in a debugger: so this assembly's code is compiled with the runtime's optimisations even in a debug build.
// Breakpoints still hold; only locals that the optimiser drops read as unavailable.
[assembly: Debuggable(DebuggableAttribute.DebuggingModes.IgnoreSymbolStoreSequencePoints)]
