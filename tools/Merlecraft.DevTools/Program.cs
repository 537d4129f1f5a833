/*
 * Passes the tool's run to StartupException.Report as a delegate, and returns the outcome as the
 * exit code.
 */
using Merlecraft.DevTools;

return StartupException.Report(() => DevProgram.Run(args));
