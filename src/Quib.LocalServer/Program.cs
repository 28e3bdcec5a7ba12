/*
 * Passes the arguments to ServerCommand, whose result becomes the exit code.
 */
using Quib.LocalServer.Hosting;

return ServerCommand.Run(args);
