---@meta
-- What the runtime's own Lua defines. The classes of the host and the framework are in the two files beside this one.

Host, Framework, PjVumo = {}, {}, {}

--- What the three vectors share, besides + and -, * and / with a number, and ==.
---@class Host.Vector
---@field Clone fun(self: self): self
---@field Dot fun(a: self, b: self): number
---@field Length fun(self: self): number
---@field Normalized fun(self: self): self
---@field Distance fun(a: self, b: self): number
---@field Lerp fun(from: self, to: self, t: number): self
---@field Zero self
---@field One self

---@class Host.Vector2 : Host.Vector
---@field x number
---@field y number
---@field Right Host.Vector2
---@field Up Host.Vector2
---@field New fun(x?: number, y?: number): Host.Vector2
Host.Vector2 = {}

---@class Host.Vector3 : Host.Vector
---@field x number
---@field y number
---@field z number
---@field Right Host.Vector3
---@field Up Host.Vector3
---@field Forward Host.Vector3
---@field Cross fun(a: Host.Vector3, b: Host.Vector3): Host.Vector3
---@field New fun(x?: number, y?: number, z?: number): Host.Vector3
Host.Vector3 = {}

---@class Host.Vector4 : Host.Vector
---@field x number
---@field y number
---@field z number
---@field w number
---@field New fun(x?: number, y?: number, z?: number, w?: number): Host.Vector4
Host.Vector4 = {}

--- Times a quaternion: that rotation and then this one. Times a vector: the vector rotated. Host.Rotations makes them.
---@class Host.Quaternion
---@field x number
---@field y number
---@field z number
---@field w number
---@field Identity Host.Quaternion
---@field New fun(x?: number, y?: number, z?: number, w?: number): Host.Quaternion
Host.Quaternion = {}

--- Channels from 0 to 1, with +, - and *. The constants are White, Black, Clear, Gray, Red, Green, Blue and Yellow.
---@class Host.Color
---@field r number
---@field g number
---@field b number
---@field a number
---@field Lerp fun(from: Host.Color, to: Host.Color, t: number): Host.Color
---@field New fun(r?: number, g?: number, b?: number, a?: number): Host.Color
Host.Color = {}

---@class Host.Rect
---@field x number
---@field y number
---@field width number
---@field height number
---@field Contains fun(self: Host.Rect, point: Host.Vector2): boolean
---@field New fun(x?: number, y?: number, width?: number, height?: number): Host.Rect
Host.Rect = {}

--- The fields m00 to m33 are named by row and column of the matrix that multiplies column vectors.
---@class Host.Matrix4x4
---@field Identity Host.Matrix4x4
---@field New fun(): Host.Matrix4x4
Host.Matrix4x4 = {}

--- Frame and LateFrame pass the frame's game time and real time; FixedStep passes the step's length.
---@type { Frame: Framework.ScriptEvent, LateFrame: Framework.ScriptEvent, FixedStep: Framework.ScriptEvent }
Events = {}
